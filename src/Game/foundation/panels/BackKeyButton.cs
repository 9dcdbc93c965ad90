using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>
/// Lets the back key (Escape) press a panel's back or close button. Of the shown ones, the one shown
/// last answers; with none shown the key is left to the platform's exit flow.
/// </summary>
public class BackKeyButton : Behaviour
{
    static readonly List<BackKeyButton> Shown = new();

    public Button button;

    protected override void Awake() => button = button.Live() ?? GetComponent<Button>();

    protected override void OnEnable()
    {
        Shown.Remove(this);
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnDestroy() => Shown.Remove(this);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        Shown.RemoveAll(b => b == null);
        if (Shown.Count == 0 || !ReferenceEquals(Shown[^1], this)) return;
        button.Live()?.Press();
    }

    /// <summary>True while some back button would answer the key.</summary>
    public static bool AnyShown => Shown.Exists(b => b != null);
}
