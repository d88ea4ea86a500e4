using Quorvel.Engine.Graphics;
using SkiaSharp;

namespace Quorvel.Engine.Skeletons;

/// <summary>Shows and animates a skeleton, with its origin on the node's. Without data it shows nothing and plays nothing.</summary>
public sealed class SkeletonView : Drawable
{
    // Figures of skins that are worn in turn, made before they are needed and kept while the data stays.
    private readonly List<(Skin? Skin, Figure Figure)> ready = [];
    private Figure? figure;
    private bool uploadsReady;
    private AnimationState? state;

    /// <summary>Setting other data starts afresh, in the default skin and with <see cref="Autoplay"/>.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            state = value == null ? null : new AnimationState(value.Rig);
            LetGoOfReady();
            SetSkin((Skin?)null);
            if (Autoplay != null)
                Play(Autoplay, loop: true);
        }
    }

    /// <summary>An animation that loops as soon as there is data.</summary>
    public string? Autoplay
    {
        get;
        init
        {
            field = value;
            if (value != null)
                Play(value, loop: true);
        }
    }

    public float TimeScale { get; set; } = 1;

    /// <summary>The seconds over which one animation gives way to the next.</summary>
    public float CrossFade { get; set; }

    public SKColor Tint { get; set; } = SKColors.White;

    public Skin? Skin { get; private set; }

    public string SkinName => Skin?.Name ?? Skin.DefaultName;

    /// <summary>The name of the animation that is playing or holding its last frame; null when stopped.</summary>
    public string? AnimationName => state?.Current?.Name;

    /// <summary>Seconds into the animation.</summary>
    public float AnimationTime => state?.Time ?? 0;

    /// <summary>Changes the skin and leaves the animation running. An unknown name gives the default skin.</summary>
    public void SetSkin(string name) => SetSkin(Data?.FindSkin(name));

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        if (!IsReady(figure))
            figure?.Dispose();
        figure = Data == null ? null : Ready(skin) ?? new Figure(Data, skin, sharesPages: true);
    }

    /// <summary>
    /// Makes the figures of skins that will be worn in turn now, so that changing to one of them later costs nothing: a figure's
    /// pictures take a frame's time and more to decode. They are kept until the data changes. Unknown names are passed over.
    /// </summary>
    public void KeepReady(params ReadOnlySpan<string> names)
    {
        if (Data == null)
            return;
        foreach (string name in names)
        {
            var skin = Data.FindSkin(name);
            if (skin == null || Ready(skin) != null)
                continue;
            var made = skin == Skin && figure != null ? figure : new Figure(Data, skin, sharesPages: true);
            made.Prepare();
            ready.Add((skin, made));
            uploadsReady = true;
        }
    }

    public bool HasAnimation(string name) => Data?.FindAnimation(name) != null;

    /// <summary>In seconds, at a time scale of 1; 0 for an animation that the skeleton lacks.</summary>
    public float DurationOf(string name) => Data?.FindAnimation(name)?.Duration ?? 0;

    /// <summary>Starts an animation from its beginning. One that the skeleton lacks changes nothing.</summary>
    /// <param name="onComplete">Called when the end is first reached; never if the animation is replaced or stopped before.</param>
    public void Play(string name, bool loop, Action? onComplete = null)
    {
        if (Data?.FindAnimation(name) is { } animation)
            state?.Play(animation, loop, onComplete, CrossFade);
    }

    /// <summary>Drops the animation and returns to the rest pose.</summary>
    public void Stop() => state?.Stop();

    public override void Draw(Painter painter, float alpha)
    {
        // The first frame after skins are made ready puts their pages on the graphics card, not the frame that first wears each.
        if (uploadsReady)
        {
            uploadsReady = false;
            foreach (var (_, made) in ready)
                made.Upload(painter);
        }

        if (state != null)
            figure?.Draw(painter, state.Pose, Fade(Tint, alpha));
    }

    protected internal override void OnUpdate() => state?.Advance(Clock.Delta * TimeScale);

    protected internal override void OnDestroy()
    {
        LetGoOfReady();
        figure?.Dispose();
    }

    // Loops rather than look-ups with lambdas: a change of skin in the middle of a song allocates nothing.
    private Figure? Ready(Skin? skin)
    {
        foreach (var kept in ready)
        {
            if (ReferenceEquals(kept.Skin, skin))
                return kept.Figure;
        }

        return null;
    }

    private bool IsReady(Figure? made)
    {
        foreach (var kept in ready)
        {
            if (kept.Figure == made)
                return true;
        }

        return false;
    }

    /// <summary>All but the figure that is worn, which goes when it is changed.</summary>
    private void LetGoOfReady()
    {
        foreach (var (_, made) in ready)
        {
            if (made != figure)
                made.Dispose();
        }

        ready.Clear();
    }
}
