/*
 * Checks the engine's layout groups and content size fitters by their final geometry. Each test
 * builds its elements inside the callback given to RenderingHost.Start, keeps references to them
 * in captured locals, and calls host.Step so that layout runs before anything is measured. Group
 * tests make children with Boxes and compare them through WorldRect, with y pointing up and the
 * root element centred on the origin. Label tests change the text or width afterwards and step
 * again, since sizes are read only after a further step.
 */
using System.Numerics;

using Engine.Core;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The children are created in the order of the sizes given, and the layout tests rely on that
    /// order when they index the returned list.
    /// </summary>
    private static List<RectTransform> Boxes(Transform parent, params Vector2[] sizes)
    {
        var list = new List<RectTransform>();
        for (var i = 0; i < sizes.Length; i++)
        {
            list.Add(UiFactory.Rect(parent, "Box" + i, sizes[i]));
        }

        return list;
    }

    /// <summary>
    /// Converts the lower left corner to world space and keeps the local width and height, so the
    /// result holds only while no scale or rotation applies. Starting from the rect's minimum
    /// instead of the position makes the comparison independent of the pivot.
    /// </summary>
    private static Rect WorldRect(RectTransform rt)
    {
        var r = rt.Rect;
        var p = rt.TransformPoint(new Vector2(r.XMin, r.YMin));
        return new Rect(p.X, p.Y, r.Width, r.Height);
    }

    [Fact]
    public void A_row_places_children_left_to_right_with_padding_spacing_and_alignment()
    {
        List<RectTransform>? boxes = null;
        using var host = RenderingHost.Start(() =>
        {
            // A 400x200 group at the centre: x -200..200, y -100..100.
            var row = UiFactory.Rect(null, "Row", new Vector2(400, 200));
            var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            group.Padding = new Padding(10, 20, 30, 40);
            group.Spacing = 5;
            group.ChildAlignment = Align.MiddleRight;
            boxes = Boxes(row, new Vector2(50, 20), new Vector2(100, 60));
            boxes[0].Pivot = new Vector2(0f, 1f); // the pivot must not matter
            // An inactive child must take no room. If its 500 width were counted, the block would
            // outgrow the inner area and both expected positions would shift.
            Boxes(row, new Vector2(500, 500))[0].GameObject.SetActive(false);
        });
        host.Step();

        // Inner area x -190..180, y -60..70; the block is 155 wide, pushed right.
        Assert.Equal(new Rect(25, -5, 50, 20), WorldRect(boxes![0]));
        // The first box starts at 180 - 155 = 25, and this one follows at 25 + 50 + 5 = 80. The
        // inner area's vertical middle is (70 - 60) / 2 = 5, so a height of 60 starts at 5 - 30 =
        // -25.
        Assert.Equal(new Rect(80, -25, 100, 60), WorldRect(boxes[1]));
    }

    [Fact]
    public void A_column_stacks_from_the_top_and_a_fitter_sizes_it_to_its_children()
    {
        List<RectTransform>? boxes = null;
        RectTransform? column = null;
        using var host = RenderingHost.Start(() =>
        {
            column = UiFactory.Rect(null, "Column", new Vector2(300, 10));
            column.Pivot = new Vector2(0.5f, 1f); // grows downward from its top at y 0
            var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
            group.Padding = Padding.All(8);
            group.Spacing = 4;
            group.ChildAlignment = Align.UpperCenter;
            column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            boxes = Boxes(column, new Vector2(100, 30), new Vector2(200, 50));
        });
        host.Step();

        // The fitter replaces the starting height of 10 with padding, both children and the gap,
        // 100 in all. The width stays 300 because only VerticalFit was set.
        Assert.Equal(new Vector2(300, 8 + 30 + 4 + 50 + 8), column!.Size);
        Assert.Equal(new Rect(-50, -38, 100, 30), WorldRect(boxes![0]));
        // The first box spans -8 down to -38; after the gap of 4 this one spans -42 down to -92.
        // Both are centred on x 0.
        Assert.Equal(new Rect(-100, -92, 200, 50), WorldRect(boxes[1]));
    }

    /// <summary>
    /// Seven children in 3 fixed columns need 3 rows, and in 2 fixed rows need 4 columns. The
    /// flexible grid takes as many columns as the width allows, so its count of 0 plays no part.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 3, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 4, 2)]
    [InlineData(GridConstraint.Flexible, 0, 4, 2)]
    public void A_grid_fills_rows_from_the_top_left_in_cells(GridConstraint constraint, int count, int columns, int rows)
    {
        List<RectTransform>? boxes = null;
        GridLayoutGroup? grid = null;
        using var host = RenderingHost.Start(() =>
        {
            // 290 wide: four 60-wide cells with 10 spacing fit.
            var rt = UiFactory.Rect(null, "Grid", new Vector2(290, 400));
            grid = rt.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(60, 40);
            grid.Spacing = new Vector2(10, 6);
            grid.Constraint = constraint;
            grid.ConstraintCount = count;
            boxes = Boxes(rt, Enumerable.Repeat(new Vector2(5, 5), 7).ToArray());
        });
        host.Step();

        Assert.Equal((columns, rows), grid!.Shape(7));
        // The group overrides the children's own 5x5 size with the cell size.
        Assert.All(boxes!, b => Assert.Equal(new Vector2(60, 40), b.Size));
        var left = -145f;
        Assert.Equal(new Rect(left, 160, 60, 40), WorldRect(boxes![0]));
        Assert.Equal(new Rect(left + 70, 160, 60, 40), WorldRect(boxes[1]));
        // The child at index columns opens the second row, lower by one cell height plus spacing,
        // 40 + 6 = 46.
        Assert.Equal(new Rect(left, 160 - 46, 60, 40), WorldRect(boxes[columns]));
    }

    [Fact]
    public void A_fitter_on_a_label_follows_its_text()
    {
        Label? chip = null;
        using var host = RenderingHost.Start(() =>
        {
            chip = UiFactory.Label(null, "Chip", "Nil", new Vector2(10, 10));
            // Without wrapping the longer text can only widen the label, which is why the height
            // must come out unchanged at the end.
            chip.Wrap = false;
            var fit = chip.GameObject.AddComponent<ContentSizeFitter>();
            fit.HorizontalFit = FitMode.PreferredSize;
            fit.VerticalFit = FitMode.PreferredSize;
        });
        host.Step();
        var small = chip!.RectTransform!.Size;

        chip.Text = "Nil and a much longer bid";
        host.Step();

        Assert.Equal(chip.PreferredSize, chip.RectTransform.Size);
        Assert.True(chip.RectTransform.Size.X > small.X * 3f);
        Assert.Equal(small.Y, chip.RectTransform.Size.Y);
    }

    [Fact]
    public void A_height_fitter_on_a_wrapped_label_follows_its_text_and_width()
    {
        Label? note = null;
        using var host = RenderingHost.Start(() =>
        {
            note = UiFactory.Label(null, "Note", "One line", new Vector2(200, 10));
            note.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        });
        host.Step();
        var oneLine = note!.RectTransform!.Size.Y;

        note.Text = "A note long enough to wrap over several lines of its box";
        host.Step();
        var wrapped = note.RectTransform.Size.Y;

        // Only the width changes here, so any extra height must come from the fitter wrapping the
        // same text again.
        note.RectTransform.Size = new Vector2(100, wrapped);
        host.Step();

        Assert.True(wrapped > oneLine * 2f, $"{wrapped} vs {oneLine}");
        Assert.True(note.RectTransform.Size.Y > wrapped, $"{note.RectTransform.Size.Y} vs {wrapped}");
    }
}
