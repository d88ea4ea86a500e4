namespace Quorvel.Game.Battle.Lane;

/// <summary>
/// Decodes, before the music, every picture that a song may bring up. One that is first drawn in the middle of the song costs that
/// frame the decoding, and the heap a copy of its file.
/// </summary>
public static class LanePictures
{
    /// <param name="screens">Their pictures are decoded too, but for those under <paramref name="after"/>, shown once the song is over.</param>
    public static void DecodeAhead(IEnumerable<Node> screens, string after)
    {
        var sprites = GameHost.Current.Sprites;
        var named = DigitRow.AllSprites.Concat(NoteJudgeScript.AllSprites)
            .Concat(Enum.GetValues<NoteKind>().SelectMany(kind => (string[])[kind.Sprites.Left, kind.Sprites.Right, kind.Sprites.Body, kind.Sprites.Emblem]));
        foreach (string name in named)
            _ = sprites.Find(name)?.Image;
        foreach (var screen in screens)
            Decode(screen, after);
    }

    private static void Decode(Node node, string after)
    {
        if (node.Name == after)
            return;
        foreach (var view in node.Components.OfType<SpriteView>())
            _ = view.Sprite?.Image;
        foreach (var child in node.Children)
            Decode(child, after);
    }
}
