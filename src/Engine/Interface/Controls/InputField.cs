/*
 * Keeps the string being edited and the focus flag, and redraws the label from both. While
 * focused, Update polls the frame's typed characters and passes each to Append or Backspace, which
 * go through SetText like the property setters; it stores, redraws and notifies. Enter,
 * deselection, disabling or loss of interactability all end the edit through DeactivateInputField,
 * whose focus check lets onEndEdit fire once per edit.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;

namespace IsleAngler.Engine.Interface.Controls;

/// <summary>
/// A one-line text entry: a tap focuses it; typed characters (Input.inputString) are appended,
/// Backspace removes the last one, Enter or a tap elsewhere ends the edit (onEndEdit).
/// Shows its text in a label (rich text off) with a blinking caret, and a placeholder while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    string _text = "";
    Text _textComponent;
    bool _focused;
    bool _caretShown;

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();
    /// <summary>Largest number of characters (0: no limit).</summary>
    public int characterLimit { get; set; }
    public Graphic placeholder { get; set; }
    public bool isFocused => _focused;

    public Text textComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value != null) value.richText = false;
            Show();
        }
    }

    public string text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    void SetText(string value, bool notify)
    {
        // Clipping comes before the comparison, so with a limit of 3, setting "abcd" over "abc"
        // counts as no change and raises no event.
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == _text) return;
        _text = value;
        Show();
        if (notify) onValueChanged.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) ActivateInputField();
    }

    public void ActivateInputField()
    {
        if (_focused) return;
        _focused = true;
        EventSystem.current.SetSelectedGameObject(gameObject);
        Show();
    }

    public void DeactivateInputField()
    {
        if (!_focused) return;
        // Cleared before the selection changes, so a deselect callback arriving from that call
        // returns at the guard above instead of ending the edit twice.
        _focused = false;
        if (EventSystem.current.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
        Show();
        onEndEdit.Invoke(_text);
    }

    public void OnDeselect() => DeactivateInputField();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!_focused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        string typed = Input.Input.inputString;
        if (!string.IsNullOrEmpty(typed))
        {
            // Characters are applied in order; a line break ends the edit and drops whatever
            // follows it in the same frame.
            foreach (char c in typed)
            {
                if (c == '\b') Backspace();
                else if (c == '\n' || c == '\r') { DeactivateInputField(); return; }
                else if (!char.IsControl(c)) Append(c);
            }
        }
        if (Input.Input.GetKeyDown(Key.Backspace)) Backspace();
        if (Input.Input.GetKeyDown(Key.Enter)) { DeactivateInputField(); return; }
        // The caret flips every half second: at 1.2 s the product truncates to 2 (shown), at 1.7 s
        // to 3 (hidden). Show runs only when the phase changes.
        bool caret = (int)(Time.unscaledTime * 2f) % 2 == 0;
        if (caret != _caretShown) Show();
    }

    void Append(char c)
    {
        if (characterLimit > 0 && _text.Length >= characterLimit) return;
        SetText(_text + c, true);
    }

    void Backspace()
    {
        if (_text.Length == 0) return;
        int cut = _text.Length - 1;
        // A character outside the basic plane takes two chars; both go together, so no lone
        // surrogate stays behind.
        if (cut > 0 && char.IsLowSurrogate(_text[cut]) && char.IsHighSurrogate(_text[cut - 1])) cut--;
        SetText(_text[..cut], true);
    }

    void Show()
    {
        _caretShown = _focused && (int)(Time.unscaledTime * 2f) % 2 == 0;
        if (_textComponent != null) _textComponent.text = _caretShown ? _text + "|" : _text;
        // Focus hides the placeholder even while the text is still empty.
        if (placeholder != null) placeholder.enabled = _text.Length == 0 && !_focused;
    }
}
