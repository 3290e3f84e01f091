/*
 * Arranges children in equal cells, filling each row from the left before starting the next one
 * below. Shape turns a child count into columns and rows, and both PreferredSize and SetLayout
 * build on it, so the size asked for and the placement agree on the grid.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Children in cells of one size, row by row from the top-left; each child takes the cell size.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize
    {
        get
        {
            var (cols, rows) = Shape(Children().Count);
            return new Vector2(
                (cols * CellSize.X) + (Math.Max(0, cols - 1) * Spacing.X) + Padding.Horizontal,
                (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y) + Padding.Vertical);
        }
    }

    /// <summary>Columns and rows for a number of children.</summary>
    public (int Columns, int Rows) Shape(int count)
    {
        if (count == 0)
        {
            return (0, 0);
        }

        // A count below 1 acts as 1, which also keeps the divisions below from dividing by zero.
        var n = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (Math.Min(n, count), (count + n - 1) / n);
            case GridConstraint.FixedRowCount:
                // Rounds up: 5 children in 2 rows need (5 + 2 - 1) / 2 = 3 columns.
                var cols = (count + n - 1) / n;
                return (cols, Math.Min(n, count));
            default:
                var width = Inner().Width;
                // A row has one gap fewer than cells, hence the extra spacing: width 320, cells of
                // 100 and spacing 10 give 330 / 110 = 3 columns. The small addend keeps rounding
                // error from losing a column that fits exactly.
                var fit = Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                fit = Math.Min(fit, count);
                return (fit, (count + fit - 1) / fit);
        }
    }

    public override void SetLayout()
    {
        var children = Children();
        var (cols, rows) = Shape(children.Count);
        if (cols == 0)
        {
            return;
        }

        var inner = Inner();
        var blockW = (cols * CellSize.X) + ((cols - 1) * Spacing.X);
        var blockH = (rows * CellSize.Y) + ((rows - 1) * Spacing.Y);
        var left = inner.X + ((inner.Width - blockW) * ChildAlignment.X);
        // Y points up, so the leftover height is taken off the top edge: 90 spare units at
        // alignment 0.5 start the block 45 below it.
        var top = inner.YMax - ((inner.Height - blockH) * (1f - ChildAlignment.Y));
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var col = i % cols;
            var row = i / cols;
            c.Size = CellSize;
            // The y passed is the cell's lower edge: with height 100 and spacing 10, row 1 lies at
            // top - 210.
            Place(c, new Vector2(left + (col * (CellSize.X + Spacing.X)), top - ((row + 1) * CellSize.Y) - (row * Spacing.Y)));
        }
    }
}
