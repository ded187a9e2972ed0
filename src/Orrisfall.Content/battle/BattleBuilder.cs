namespace Orrisfall.Content;

/// <summary>Packs what every battle needs at hand: the opening and closing shots, and the treasure boxes.</summary>
internal sealed class BattleBuilder : ContentBuilder
{
    public override void Build(ContentOutput output)
    {
        foreach (var shot in new[] { Shots.BattleStart, Shots.BossStart, Shots.Victory })
            output.BuiltIn.Add("CameraWorks/" + shot.Name, shot);
        AddBox(output, "box_brown", Paints.Wood, Paints.Iron);
        AddBox(output, "box_blue", 0x4A7FE0, Paints.Steel);
        AddBox(output, "box_red", 0xDC4040, Paints.Gold);
    }

    private static void AddBox(ContentOutput output, string name, Rgb wood, Rgb metal)
    {
        static Shape Chest(float width, float radius) =>
            Shape.Block(width, 0.55f, 2 * radius)
            + Shape.Cylinder(radius, width, 10).Turn(z: 90).At(width / 2, 0.55f, 0);

        var chest =
            Chest(1.3f, 0.42f).Paint(wood)
            + (Chest(0.16f, 0.46f).At(0.42f, 0, 0).Paired() + Shape.Box(0.24f, 0.3f, 0.96f).At(0, 0.52f, 0)).Paint(
                metal
            );
        // The box lies with its own z axis pointing up, so that a turn about that axis spins it where it stands.
        var box = SceneObject.Template(name);
        box.LocalEuler = new Vector3(-90, 0, 0);
        var upright = box.AddChild("Upright");
        upright.LocalEuler = new Vector3(90, 0, 0);
        upright.AddShape("Chest", chest, ShapeAssets.FineOutline);
        Billboard.AddShadow(upright, 0.9f);
        output.BuiltIn.Add("Common/Prefab/" + name, box);
    }
}
