using System.Numerics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Ui;

/// <summary>
/// Slides its node's first child, the <see cref="Content"/>, within the node's box, by drag and by wheel. The content's origin starts
/// at the box's top left, and it is as long as its own children reach.
/// </summary>
public sealed class ScrollView(bool isHorizontal) : HitBox, IScrollTarget
{
    private const float WheelStep = 180;
    private const float WheelSpring = 16;
    private const float CoastSeconds = 0.22f;
    private const float CoastSpring = 5;

    private float offset;
    private float? goal;
    private float springStrength;
    private float draggedThisFrame;
    private float speed;
    private bool isDragged;

    public bool IsHorizontal => isHorizontal;

    public Node Content => Node.Children[0];

    /// <summary>The cells of the content's one-row grid repeat without end.</summary>
    public bool Wraps { get; set; }

    /// <summary>Content that is shorter than the box lies in its middle.</summary>
    public bool CentresShortContent { get; set; }

    /// <summary>How far the content has been moved from its start.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            ArrangeGrids();
            (offset, goal) = (value, null);
            Place();
        }
    }

    public float ViewLength => isHorizontal ? Node.Width : Node.Height;

    /// <summary>The greatest offset; 0 when everything is in view.</summary>
    public float Range => Math.Max(0, ContentLength - ViewLength);

    private float ContentLength
    {
        get
        {
            float length = 0;
            for (int i = 0; i < Content.Children.Count; i++)
            {
                if (Content.Children[i] is { Active: true } child)
                    length = Math.Max(length, isHorizontal ? child.X + child.DrawBox.Right : child.DrawBox.Bottom - child.Y);
            }

            return length;
        }
    }

    public void ResetPosition() => Offset = 0;

    /// <param name="strength">About how many times a second the remaining distance is covered.</param>
    public void SpringTo(float target, float strength = 10) => (goal, springStrength) = (target, strength);

    /// <summary>The offset that puts a node of the content in the middle of the box, as far as the ends allow.</summary>
    public float OffsetOf(Node item)
    {
        ArrangeGrids();
        var place = Content.ToLocal(item.ToWorld(item.BoxCentre));
        return Limit((isHorizontal ? place.X : -place.Y) - ViewLength / 2);
    }

    bool IScrollTarget.BeginDrag(Vector2 direction)
    {
        isDragged = CanScroll && isHorizontal == Math.Abs(direction.X) > Math.Abs(direction.Y);
        if (isDragged)
            (goal, speed) = (null, 0);
        return isDragged;
    }

    void IScrollTarget.Drag(Vector2 delta)
    {
        float distance = isHorizontal ? -delta.X : delta.Y;
        offset += distance;
        draggedThisFrame += distance;
    }

    void IScrollTarget.EndDrag()
    {
        isDragged = false;
        SpringTo(offset + speed * CoastSeconds, CoastSpring);
    }

    bool IScrollTarget.Turn(float notches)
    {
        if (CanScroll)
            SpringTo(Limit((goal ?? offset) - notches * WheelStep), WheelSpring);
        return CanScroll;
    }

    /// <summary>Of all the places where a cell of an endless strip recurs, the one nearest the middle of the box.</summary>
    internal float NearestTurn(float x, float stripLength) => x + MathF.Round((offset + ViewLength / 2 - x) / stripLength) * stripLength;

    protected internal override void OnCreate() => Place();

    protected internal override void OnLateUpdate()
    {
        if (isDragged && Clock.UnscaledDelta > 0)
        {
            speed = float.Lerp(speed, draggedThisFrame / Clock.UnscaledDelta, 0.4f);
        }
        else if (goal is { } wanted)
        {
            float target = Limit(wanted);
            offset = float.Lerp(offset, target, 1 - MathF.Exp(-springStrength * Clock.UnscaledDelta));
            if (Math.Abs(target - offset) < 0.5f)
                (offset, goal) = (target, null);
        }

        draggedThisFrame = 0;
        Place();
    }

    private bool CanScroll => IsRunning && Range > 0;

    private float Limit(float wanted) => Wraps ? wanted : Math.Clamp(wanted, 0, Range);

    private void ArrangeGrids()
    {
        foreach (var child in Content.Children)
            child.Get<Grid>()?.Reposition();
    }

    private void Place()
    {
        offset = Limit(offset);
        float shift = offset - (CentresShortContent ? Math.Max(0, ViewLength - ContentLength) / 2 : 0);
        var box = Node.DrawBox;
        Content.Position = isHorizontal ? new Vector2(box.Left - shift, -box.Top) : new Vector2(box.Left, shift - box.Top);
    }
}
