using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Input;

/// <summary>What the keyboard writes into while it has the focus.</summary>
public interface ITypingTarget
{
    Node Node { get; }

    void Type(string text, bool isComposing);

    void PressKey(Key key);

    void FocusChanged(bool hasFocus);
}
