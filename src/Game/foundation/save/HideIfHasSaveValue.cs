namespace IsleAngler.Game.Foundation.Save;

/// <summary>Shows its object only while at least one of the listed keys is missing from the store.</summary>
public class HideIfHasSaveValue : Engine.Core.Behaviour
{
    public List<string> saveKeys = new();

    protected override void Start() => CheckHidden();

    public void CheckHidden()
    {
        bool anyMissing = saveKeys.Any(key => !SaveManager.HasKey(key));
        gameObject.SetActive(anyMissing);
    }
}
