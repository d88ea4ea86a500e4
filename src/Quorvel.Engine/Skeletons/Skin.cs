namespace Quorvel.Engine.Skeletons;

/// <summary>The pictures for some of a skeleton's slots.</summary>
public sealed record Skin(string Name, Attachment[] Attachments)
{
    /// <summary>The skin that fills the slots which the worn skin leaves empty.</summary>
    public const string DefaultName = "default";

    /// <summary>Several skins worn together. The last one that has anything for a slot takes the whole slot.</summary>
    public static Skin Combine(string name, IEnumerable<Skin?> skins)
    {
        var slots = new Dictionary<int, IEnumerable<Attachment>>();
        foreach (var slot in skins.OfType<Skin>().SelectMany(skin => skin.Attachments.GroupBy(attachment => attachment.Slot)))
            slots[slot.Key] = slot;
        return new Skin(name, [.. slots.Values.SelectMany(attachments => attachments)]);
    }
}
