namespace IsleAngler.Game.Guidance.Tutorial;

/// <summary>The intro tutorial's texts per step (designer data); a written "\n" is a line break.</summary>
public sealed class TutorialMessages
{
    public readonly Dictionary<TutorialStep, string> tutorialText = new();
    public readonly Dictionary<TutorialStep, string> tutorialSubText = new();

    public string GetText(TutorialStep step) => Read(tutorialText, step);
    public string GetSubText(TutorialStep step) => Read(tutorialSubText, step);

    static string Read(Dictionary<TutorialStep, string> map, TutorialStep step) =>
        map.TryGetValue(step, out var text) && text != null ? text.Replace("\\n", "\n") : "";
}
