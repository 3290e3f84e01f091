/*
 * Checks how the lobby grid places its tiles and which children it takes as elements. The Grid
 * helper fills the element list itself, so UpdateGrid can run without FetchElements; the second
 * test calls FetchElements to rebuild the list from the children. Positions are relative to
 * anchors at the top edge, so y falls as rows go down.
 */
using System.Numerics;

using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.SubGames.Lobby;

public sealed class LobbyGridViewTests
{
    [Fact]
    public void Seven_elements_make_two_rows_of_three_around_a_full_width_separator()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var grid = Grid(7, margin: 20f, spacing: 10f, separator: 40f);

        grid.UpdateGrid();

        var e = grid.m_Elements;
        Assert.Equal(300f, grid.tileSize);
        // The columns are anchored to the left edge, the centre and the right edge, so the margin
        // shows as 20, 0 and -20.
        Assert.Equal(new Vector2(20f, -20f), e[0].AnchoredPosition);
        Assert.Equal(new Vector2(0f, -20f), e[1].AnchoredPosition);
        Assert.Equal(new Vector2(-20f, -20f), e[2].AnchoredPosition);
        // The separator starts below the first row: 20 margin + 300 tile + 10 spacing = 330.
        Assert.Equal(new Vector2(0f, -330f), e[3].AnchoredPosition);
        // The second row follows the separator: 330 + 40 height + 10 spacing = 380.
        Assert.Equal(new Vector2(20f, -380f), e[4].AnchoredPosition);
        Assert.Equal(new Vector2(0f, -380f), e[5].AnchoredPosition);
        Assert.Equal(new Vector2(-20f, -380f), e[6].AnchoredPosition);
        Assert.Equal((new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f)), (e[4].AnchorMin, e[4].AnchorMax, e[4].Pivot));
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)), (e[1].AnchorMin, e[1].Pivot));
        Assert.Equal((new Vector2(1f, 1f), new Vector2(1f, 1f)), (e[6].AnchorMax, e[6].Pivot));
        // Anchors at both left and right stretch the separator across the full width.
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f)), (e[3].AnchorMin, e[3].AnchorMax, e[3].Pivot));
    }

    [Fact]
    public void The_elements_are_the_active_children_in_order_and_an_empty_grid_places_nothing()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var grid = Grid(0, 20f, 10f, 40f);
        grid.UpdateGrid();
        Assert.Empty(grid.m_Elements);

        var kept = new GameObject("kept", grid.Transform, ui: true);
        // Inactive, so FetchElements must leave it out.
        new GameObject("hidden", grid.Transform, ui: true).SetActive(false);
        grid.FetchElements();
        grid.m_ButtonScaling = new Vector2(0.5f, 2f);
        grid.UpdateSize();

        Assert.Equal([kept.RectTransform!], grid.m_Elements);
        // The scaling has two components, so z becomes 0.
        Assert.Equal(new Vector3(0.5f, 2f, 0f), kept.Transform.LocalScale);
    }

    private static LobbyGridView Grid(int count, float margin, float spacing, float separator)
    {
        var grid = new GameObject("Grid", ui: true).AddComponent<LobbyGridView>();
        grid.m_Margin = margin;
        grid.m_SpacingV = spacing;
        grid.m_SeparatorHeight = separator;
        for (var i = 0; i < count; i++)
        {
            grid.m_Elements.Add(new GameObject("e" + i, grid.Transform, ui: true).RectTransform!);
        }

        return grid;
    }
}
