using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>A skeleton in one skin, ready to be drawn in any pose.</summary>
public sealed class Figure : IDisposable
{
    private readonly SkeletonData data;
    private readonly Attachment?[,] worn;
    private readonly bool sharesPages;
    private SharedPictures? pages;

    /// <param name="skin">Worn over the default skin.</param>
    /// <param name="sharesPages">
    /// Draws the pictures from pages made for what this figure wears, which is quicker when it is drawn often: set it for what is on
    /// screen, not for a figure drawn once.
    /// </param>
    public Figure(SkeletonData data, Skin? skin, bool sharesPages = false)
        : this(data, Skin.Combine("", [data.FindSkin(Skin.DefaultName), skin]).Attachments, sharesPages)
    {
    }

    public Figure(SkeletonData data, IEnumerable<Attachment> attachments, bool sharesPages = false)
    {
        this.data = data;
        this.sharesPages = sharesPages;
        worn = new Attachment?[data.Rig.Slots.Length, data.Rig.PictureNames.Length];
        foreach (var attachment in attachments)
            worn[attachment.Slot, attachment.Picture] = attachment;
    }

    /// <summary>Makes the shared pages now rather than when first drawn, which would hold up that frame.</summary>
    public void Prepare()
    {
        if (sharesPages)
            pages ??= data.Pages(worn.Cast<Attachment?>().OfType<Attachment>().Select(attachment => attachment.Image));
    }

    /// <summary>Makes the shared pages and puts them on the graphics card: the first frame that shows the figure then costs no more.</summary>
    public void Upload(Painter painter)
    {
        Prepare();
        pages?.Upload(painter);
    }

    /// <summary>Draws round the canvas's origin. A slot asked for a picture that the skin lacks shows its plain one.</summary>
    public void Draw(Painter painter, Pose pose, SKColor tint)
    {
        pose.Resolve();
        Prepare();
        SKColorF overall = tint;
        for (int index = 0; index < data.Rig.Slots.Length; index++)
        {
            var slot = data.Rig.Slots[index];
            int picture = (int)pose[slot.Bone, Channel.Picture];
            var own = pose.ColourOf(slot.Bone);
            var colour = new SKColorF(own.Red * overall.Red, own.Green * overall.Green, own.Blue * overall.Blue, own.Alpha * overall.Alpha);
            if (picture < 0 || colour.Alpha <= 0 || (worn[index, picture] ?? worn[index, 0]) is not { } attachment)
                continue;

            painter.Canvas.Save();
            painter.Canvas.Concat(pose.TransformOf(slot.Bone));
            var box = SKRect.Create(attachment.Left, attachment.Top, attachment.Width, attachment.Height);
            var (image, source) = pages?[attachment.Image] ?? Whole(data.Image(attachment.Image));
            painter.DrawImage(image, source, box, (SKColor)colour, slot.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
            painter.Canvas.Restore();
        }
    }

    /// <summary>Lets go of the shared pages; a figure drawn again takes them anew.</summary>
    public void Dispose()
    {
        pages?.Let();
        pages = null;
    }

    private static (SKImage, SKRect) Whole(SKImage image) => (image, SKRect.Create(image.Width, image.Height));
}
