/*
 * Lays out the live children A, B and C under each kind of group and compares the group's size and
 * the children's centres with worked numbers.
 */
namespace Velmora.Engine.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// In the first case the widths 100, 150 and 100 with two gaps of 10 make 370, so the row
    /// starts at -185 and A's centre lies at -135.
    /// </summary>
    [Theory]
    [InlineData("HorizontalLayoutGroup: { spacing: 10 }", 400, 400, "-135,0 0,0 135,0")]
    [InlineData("HorizontalLayoutGroup: { fitSize: true, padding: [20, 0, 0, 0], verticalAlign: top }",
        370, 400, "-115,150 10,175 135,150")]
    [InlineData("VerticalLayoutGroup: { align: left, verticalAlign: bottom }", 400, 400, "-150,0 -125,-75 -150,-150")]
    [InlineData("GridLayoutGroup: { cellSize: 150, spacing: 20, fitSize: true }", 400, 320, "-85,85 85,85 -85,-85")]
    public void GroupsArrangeTheirActiveChildrenAtOnce(string group, float width, float height, string centres)
    {
        using var test = new TestApp();
        var owner = test.Build($$"""
            size: 400
            {{group}}
            children: [{ name: A }, { active: false }, { name: B, size: [150, 50], pivot: 0 }, { name: Doomed }, { name: C, anchor: top }]
            """);
        // Destruction waits for the end of the frame, so the group meets a doomed child here and
        // must leave no room for it.
        test.Find("Doomed").Destroy();

        owner.Get<LayoutGroup>()!.Rebuild();

        Assert.Equal(new Vector2(width, height), owner.Transform.Size);
        var found = "ABC".Select(name => Screen.ToWorld(test.PointOf($"{name}")));
        Assert.Equal(centres, string.Join(' ', found.Select(at => $"{at.X:0},{at.Y:0}")));
    }
}
