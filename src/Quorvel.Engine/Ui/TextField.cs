/*
 * Edits one line of text at a caret and mirrors it into the child nodes. Typing, keys, loss of
 * focus and the Text setter all reach Replace, which stores text and caret, refreshes the label
 * through Show and raises Changed. Text still being composed is kept apart: it is shown at the
 * caret but joins the text only when it is finished or the focus changes. OnLateUpdate then places
 * and blinks the caret from that state.
 */
using System.Globalization;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Ui;

/// <summary>A line that the player types into. It shows itself through the nodes "Value", "Hint" and "Caret" below it.</summary>
public sealed class TextField : HitBox, ITypingTarget
{
    private const char SecretMark = '•';
    private const double BlinkPeriod = 1;

    private string text = "";
    private string composition = "";
    /// <summary>
    /// An index into text in UTF-16 units, from 0 to its length; the slices and inserts below rely
    /// on that range.
    /// </summary>
    private int caret;
    private double lastEditTime;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action? Submitted;

    /// <summary>In UTF-16 units. It limits typing, not <see cref="Text"/>.</summary>
    public int MaxLength { get; set; } = 200;

    public bool IsSecret { get; set; }

    public string Text
    {
        get => text;
        set => Replace(value, value.Length);
    }

    public bool HasFocus => Host.Input.Focus == this;

    private UILabel ValueLabel => Node.Find<UILabel>("Value");

    public void TakeFocus() => Host.Input.Focus = this;

    void ITypingTarget.Type(string typed, bool isComposing)
    {
        typed = string.Concat(typed.Where(c => !char.IsControl(c)));
        composition = isComposing ? typed : "";
        if (isComposing)
            Show();
        else
            Insert(typed);
    }

    void ITypingTarget.PressKey(Key key)
    {
        switch (key)
        {
            // StepBack gives 0 at the start and StepOn gives the caret itself at the end, so
            // Backspace and Delete there leave the text as it is.
            case Key.Backspace:
                Replace(text[..StepBack()] + text[caret..], StepBack());
                break;
            case Key.Delete:
                Replace(text[..caret] + text[StepOn()..], caret);
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                Replace(text, key switch { Key.Left => StepBack(), Key.Right => StepOn(), Key.Home => 0, _ => text.Length });
                break;
            case Key.Escape or Key.Enter:
                // Focus goes before Submitted is raised, so a handler can take it again.
                Host.Input.Focus = null;
                if (key == Key.Enter)
                    Submitted?.Invoke();
                break;
        }
    }

    void ITypingTarget.FocusChanged(bool hasFocus)
    {
        // Clicking away in the middle of a Hangul syllable keeps the syllable.
        (string unfinished, composition) = (composition, "");
        if (IsAlive)
            Insert(unfinished);
    }

    protected internal override void OnPress(bool isDown)
    {
        if (isDown)
            TakeFocus();
        base.OnPress(isDown);
    }

    protected internal override void OnLateUpdate()
    {
        var mark = Node.Find("Caret");
        // Shown for the first half of each period. Replace resets lastEditTime, so the caret shows
        // at once after an edit or a move.
        mark.Active = HasFocus && (Clock.UnscaledTime - lastEditTime) % BlinkPeriod < BlinkPeriod / 2;
        // Tests the label rather than text, so the hint also gives way to an unfinished
        // composition.
        Node.Find("Hint").Active = ValueLabel.Text.Length == 0;
        if (!mark.Active)
            return;

        var label = ValueLabel;
        // The index suits a secret too, as Show writes one mark for each UTF-16 unit.
        var place = label.Layout.PlaceOf(caret + composition.Length) + label.Node.DrawBox.Location;
        mark.Position = label.Node.Position + new System.Numerics.Vector2(place.X, -place.Y);
    }

    /// <summary>
    /// Steps go by whole text elements, so an emoji of two units or a letter with combining marks
    /// is crossed or deleted in one go.
    /// </summary>
    private int StepOn() => caret + StringInfo.GetNextTextElementLength(text, caret);

    private int StepBack() => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    private void Insert(string typed)
    {
        // With a MaxLength of 200 and 199 units present, only the first unit typed fits. Text set
        // by code may exceed the limit; the clamp then gives 0.
        int room = Math.Clamp(MaxLength - text.Length, 0, typed.Length);
        // Drops a leading half whose partner would be cut off, so that no surrogate pair is split.
        if (room > 0 && char.IsHighSurrogate(typed[room - 1]))
            room--;
        Replace(text.Insert(caret, typed[..room]), caret + room);
    }

    private void Replace(string newText, int newCaret)
    {
        // Compared before the fields are overwritten; a mere caret move refreshes the label but
        // does not raise Changed.
        bool hasChanged = newText != text;
        (text, caret, lastEditTime) = (newText, newCaret, Clock.UnscaledTime);
        Show();
        if (hasChanged)
            Changed?.Invoke(text);
    }

    private void Show()
    {
        string shown = text.Insert(caret, composition);
        ValueLabel.Text = IsSecret ? new string(SecretMark, shown.Length) : shown;
    }
}
