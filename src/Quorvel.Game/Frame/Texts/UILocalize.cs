using Quorvel.Engine.Ui;

namespace Quorvel.Game.Frame.Texts;

/// <summary>Keeps a label's text, or a sprite's name, at the text of a key. Once code has written another, it leaves that alone.</summary>
public sealed class UILocalize(string initialKey) : Component, ILocalized
{
    private string written = "";

    public string key
    {
        get;
        set
        {
            field = value;
            Write(Localization.Get(value));
        }
    } = initialKey;

    private string Shown => Node.Get<UILabel>()?.Text ?? Node.Get<SpriteView>()?.SpriteName ?? "";

    public void OnLocalize()
    {
        if (Shown == written)
            Write(Localization.Get(key));
    }

    protected override void OnEnable() => OnLocalize();

    private void Write(string text)
    {
        if (text.Length == 0)
            return;

        written = text;
        Node.Get<UILabel>()?.Text = text;
        if (Node.Get<SpriteView>() is { } picture)
        {
            picture.SpriteName = text;
            picture.SizeToSprite();
        }
    }
}
