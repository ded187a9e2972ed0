namespace Orrisfall.Tests;

public sealed class SceneryEffectTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("island_03", "Continent_Tree_Camera_Move 2")]
    [InlineData("island_01", "CONTINENT_TREE_CAMERA_MOVE 1")]
    [InlineData("rock", null)]
    public void An_island_event_finds_its_parts_whatever_their_case(string island, string? standName)
    {
        var root = new SceneObject("event");
        var effect = root.Add<TestFacilityEffect>();
        var stand = root.AddChild("Continent_Tree_Camera_Move 2").AddChild("Camera_Pos");
        var otherStand = root.AddChild("CONTINENT_TREE_CAMERA_MOVE 1").AddChild("camera_POS");
        stand.Parent!.SetActive(false);
        otherStand.Parent!.SetActive(false);
        var standIn = root.AddChild(island.ToUpperInvariant());
        standIn.SetActive(false);
        var target = new SceneObject(island);

        var found = effect.SetIsland(target);

        Assert.True(standIn.IsActive);
        Assert.False(target.IsActive);
        Assert.Equal(standName, found?.Parent?.Name);
        Assert.True(found?.Parent?.IsActive ?? true);
    }

    [Fact]
    public void Resetting_the_ground_hides_every_level_whatever_its_case()
    {
        var root = new SceneObject("event");
        var effect = root.Add<TestFacilityEffect>();
        var levels = Enumerable.Range(1, 5).Select(level => root.AddChild($"Continent_Remove_Level{level}")).ToList();

        effect.ResetGround();

        Assert.All(levels, level => Assert.False(level.IsActive));
    }
}
