using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Dialog;

/// <summary>
/// The content of panel "npcDialog": the speaker's name, the typed line and, once it is shown, the
/// column of answer buttons, for which the dialog box grows. Static entry points act on the instance.
/// </summary>
public class NPCDialogPanel : Singleton<NPCDialogPanel>
{
    public const string PanelID = PanelIds.NpcDialog;

    public static float defaultHeight = 490f;
    public static float dialogReponseHeight = 170f;
    /// <summary>Room under the last answer.</summary>
    public const float BottomMargin = 50f;

    public RectTransform dialogGroup;
    public TypewriterEffect dialogTypewriterEffect;
    public Image dialogCharacterImage;
    public Text dialogCharacterName;
    public GameObject backButton;
    /// <summary>Builds one answer button; the template should build it inactive, so it takes its colours after <see cref="NPCDialogResponse.Set"/>.</summary>
    public Prefab dialogResponsePrefab;
    public RectTransform dialogResponseGroup;
    public List<NPCDialogResponse> dialogResponses = new();
    public NPCDialog currentNPCDialog;
    public NPC currentNPC;

    /// <summary>Id of the height and scale tweens: the response group's identity.</summary>
    int TweenId => dialogResponseGroup.gameObject.InstanceId;

    public static float HeightFor(int responseCount) => defaultHeight + dialogReponseHeight * responseCount + BottomMargin;

    // ---- static entry points ----

    public static void ClearDialog() => Instance.Live()?.Clear();
    public static void ShowDialog(NPCInfo info, NPCDialog dialog) => Instance.Live()?.Show(info, dialog);
    public static void SetDialog(NPCInfo info, NPCDialog dialog) => Instance.Live()?.SetImmediate(dialog);
    public static void SetCurrentNPC(NPC npc) { if (Instance != null) Instance.currentNPC = npc; }

    public static void EndCurrentNPCInteraction()
    {
        var panel = Instance;
        if (panel == null || panel.currentNPC == null) return;
        var npc = panel.currentNPC;
        panel.currentNPC = null;
        npc.EndInteraction();
    }

    // ---- the steps ----

    void Clear()
    {
        Tweens.Kill(TweenId);
        DestroyResponses();
        dialogResponseGroup.gameObject.SetActive(false);
        dialogResponseGroup.localScale = new Vector3(0.95f);
        dialogTypewriterEffect.SetText("");
        SetHeight(defaultHeight);
    }

    void Show(NPCInfo info, NPCDialog dialog)
    {
        dialogCharacterName.text = info?.npcName ?? "";
        currentNPCDialog = dialog;
        dialogTypewriterEffect.SetText(dialog?.text);
        dialogTypewriterEffect.PlayText();
        dialogTypewriterEffect.OnTypewriterCompleted = InitiateShowResponses;
        CreateResponses(dialog);
        // a line that must be answered (the caretaker's first pet) offers no way back, typed or not
        if (backButton != null) backButton.SetActive(dialog == null || !dialog.disableBackButton);
    }

    void SetImmediate(NPCDialog dialog)
    {
        Tweens.Kill(TweenId);
        currentNPCDialog = dialog;
        DestroyResponses();
        dialogResponseGroup.gameObject.SetActive(true);
        dialogResponseGroup.localScale = Vector3.One;
        dialogTypewriterEffect.SetTextImmediate(dialog?.text);
        SetHeight(HeightFor(dialog?.responses?.Count ?? 0));
        CreateResponses(dialog);
        if (backButton != null) backButton.SetActive(dialog == null || !dialog.disableBackButton);
    }

    /// <summary>The line is shown: the box grows to hold the answers.</summary>
    public void InitiateShowResponses()
    {
        int n = currentNPCDialog?.responses?.Count ?? 0;
        var group = dialogGroup;
        float width = group.sizeDelta.X;
        Tween.To(() => group.sizeDelta.Y, h => group.sizeDelta = new Vector2(width, h), HeightFor(n), 0.5f)
            .SetEase(Ease.InOutQuad).SetId(TweenId).OnComplete(ShowResponses);
    }

    /// <summary>The box has grown: the answers pop in.</summary>
    public void ShowResponses()
    {
        var group = dialogResponseGroup;
        group.gameObject.SetActive(true);
        Tween.To(() => group.localScale, s => group.localScale = s, Vector3.One, 0.5f)
            .SetEase(Ease.OutElastic).SetId(TweenId);
    }

    void CreateResponses(NPCDialog dialog)
    {
        if (dialog?.responses == null || dialogResponsePrefab == null) return;
        foreach (var response in dialog.responses)
        {
            var go = EngineObject.Instantiate(dialogResponsePrefab, dialogResponseGroup);
            var button = go.GetComponent<NPCDialogResponse>();
            if (button == null) continue;
            button.Set(response);
            go.SetActive(true);
            dialogResponses.Add(button);
        }
    }

    void DestroyResponses()
    {
        foreach (var r in dialogResponses)
            if (r != null)
            {
                // out of the column now; the object itself goes at the end of the frame
                r.gameObject.SetActive(false);
                Destroy(r.gameObject);
            }
        dialogResponses.Clear();
    }

    void SetHeight(float height) => dialogGroup.sizeDelta = new Vector2(dialogGroup.sizeDelta.X, height);
}
