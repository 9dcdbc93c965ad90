namespace IsleAngler.Game.Foundation;

/// <summary>A screen of the panel framework. Only the transition kinds exist so far.</summary>
public class UIPanel : Engine.Core.Behaviour
{
    public enum TransitionType
    {
        Immediate = 0,
        Pop = 1,
        Fade = 2,
        SlideFromRight = 3,
        SlideFromLeft = 4,
        SlideFromBottom = 5,
        RollOpen = 6,
    }
}
