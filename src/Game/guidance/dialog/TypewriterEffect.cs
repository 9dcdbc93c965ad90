using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Scheduling;

namespace IsleAngler.Game.Guidance.Dialog;

/// <summary>
/// Reveals a label's text one character at a time. Characters are counted without the rich-text
/// tags, so a colour tag never shows half-typed and an inline sprite counts as one.
/// </summary>
public class TypewriterEffect : Behaviour
{
    public Text textMesh;
    /// <summary>Seconds per character.</summary>
    public float typeSpeed = 0.025f;
    /// <summary>Raised once when a reveal has shown the whole line (a field, so the dialog panel can replace its listeners).</summary>
    public Action OnTypewriterCompleted;
    /// <summary>How many characters show.</summary>
    public int currentCursorLocation;

    Routine _reveal;

    protected override void Awake() => textMesh = textMesh.Live() ?? GetComponent<Text>();

    /// <summary>New text with nothing shown yet.</summary>
    public void SetText(string text)
    {
        StopReveal();
        textMesh.text = text ?? "";
        currentCursorLocation = 0;
        textMesh.maxVisibleCharacters = 0;
    }

    /// <summary>New text shown whole at once.</summary>
    public void SetTextImmediate(string text)
    {
        StopReveal();
        textMesh.text = text ?? "";
        ShowAll();
    }

    /// <summary>Starts revealing the label's text from its first character.</summary>
    public void PlayText()
    {
        // one reveal per label: a second routine would double the speed and the completion
        StopReveal();
        currentCursorLocation = 0;
        textMesh.maxVisibleCharacters = 0;
        _reveal = StartCoroutine(Play());
    }

    /// <summary>Shows the whole line now; a running reveal then reports completion at its next step.</summary>
    public void CompleteText() => ShowAll();

    public bool IsPlaying() => currentCursorLocation < textMesh.characterCount;

    IEnumerator Play()
    {
        // the deadlines are kept here: a wait of seconds starts counting only on the frame after it
        // is asked for, which would stretch every character by a frame
        float next = Time.time + typeSpeed;
        while (true)
        {
            yield return new WaitUntil(() => Time.time >= next);
            // a long frame owes more than one step; take them all, as the reveal would have
            while (Time.time >= next)
            {
                if (currentCursorLocation >= textMesh.characterCount)
                {
                    _reveal = null;
                    OnTypewriterCompleted?.Invoke();
                    yield break;
                }
                currentCursorLocation++;
                textMesh.maxVisibleCharacters = currentCursorLocation;
                next += typeSpeed;
            }
        }
    }

    void ShowAll()
    {
        currentCursorLocation = textMesh.characterCount;
        textMesh.maxVisibleCharacters = currentCursorLocation;
    }

    void StopReveal()
    {
        _reveal?.Stop();
        _reveal = null;
    }
}
