using System.Numerics;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Ui;

/// <summary>Keeps a node's active children in rows of equal cells, and the node's box around them. The pivot decides which way it grows.</summary>
/// <param name="columns">Cells to a row; <see cref="OneRow"/> for no limit.</param>
public sealed class Grid(int cellWidth, int cellHeight, int columns) : Component
{
    public const int OneRow = int.MaxValue;

    public int Columns { get; set; } = columns;

    /// <summary>Keeps the children in the ordinal order of their names; equal names keep their order.</summary>
    public bool SortsByName { get; set; }

    /// <summary>A last row that is not full is centred under the others.</summary>
    public bool CentresLastRow { get; set; }

    /// <summary>Happens by itself late in every frame; call it to use the places sooner.</summary>
    public void Reposition()
    {
        if (SortsByName)
            Sort();

        int count = 0;
        for (int i = 0; i < Node.Children.Count; i++)
            count += Node.Children[i].Active ? 1 : 0;
        int width = Math.Clamp(count, 1, Columns);
        int rows = (count + width - 1) / width;
        (Node.Width, Node.Height) = (width * cellWidth, rows * cellHeight);

        var ring = Node.Parent?.Parent?.Get<ScrollView>() is { Wraps: true } scrollView ? scrollView : null;
        var topLeft = new Vector2(Node.DrawBox.Left, -Node.DrawBox.Top);
        for (int i = 0, cell = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.Active)
                continue;

            var (row, column) = Math.DivRem(cell++, width);
            float indent = CentresLastRow && row == rows - 1 ? (rows * width - count) / 2f : 0;
            float x = (column + indent + 0.5f) * cellWidth;
            child.Position = topLeft + new Vector2(ring?.NearestTurn(x, Node.Width) ?? x, -(row + 0.5f) * cellHeight) - child.BoxCentre;
        }
    }

    protected internal override void OnLateUpdate() => Reposition();

    private void Sort()
    {
        var children = Node.Children;
        for (int i = 1; i < children.Count; i++)
        {
            int place = i;
            while (place > 0 && string.CompareOrdinal(children[place - 1].Name, children[i].Name) > 0)
                place--;
            if (place != i)
                children[i].SiblingIndex = place;
        }
    }
}
