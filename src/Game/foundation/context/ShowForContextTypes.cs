namespace IsleAngler.Game.Foundation.Context;

/// <summary>Keeps its object active only in the listed contexts (decided on the first frame).</summary>
public class ShowForContextTypes : Engine.Core.Behaviour
{
    public List<ContextType> contextTypes = new();

    protected override void Start() => gameObject.SetActive(contextTypes.Contains(GameContext.CurrentContext));
}
