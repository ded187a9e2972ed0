/*
 * Turns a figure into a scene object: a root, a scaled body under it, a tree of bones, and three
 * meshes of different detail skinned to those bones. The bones are made first, because the
 * renderer, the attach points and the glance all refer to them by Bone value. Clips come in from
 * outside, made by ClipsOf, so that several looks can share them.
 */
namespace Orrisfall.Content;

/// <summary>Makes the template that the game shows for a figure: one mesh on its bones, its clips and its shadow.</summary>
public static class FigureModel
{
    public const string MaterialName = "body";
    public const string ShadowName = "Shadow";

    /// <summary>
    /// The motions come before the faces because Template takes the first clip as the default.
    /// </summary>
    public static Clip[] ClipsOf(Figure figure) =>
        [
            .. new Choreography(figure.Stance).Motions().Select(motion => motion.ToClip()),
            ClipAssets.FaceClip("face_idle", new Pose(), loops: true),
            ClipAssets.FaceClip("face_angry", new Pose { Blink = 0.4f }, loops: false),
            ClipAssets.FaceClip("face_smile", new Pose { Mood = Mood.Happy }, loops: false),
        ];

    public static SceneObject Template(int id, bool ascended, Clip[] clips)
    {
        var figure = Cast.Build(id, ascended);

        // Whoever shows the model resets its root's scale, so the figure's size goes on a child.
        var model = SceneObject.Template(Cast.KeyOf(id));
        var body = model.AddChild("Body");
        body.LocalScale = new Vector3(figure.Size);
        var bones = AddBones(body, figure);

        var renderer = body.AddShape(MaterialName, figure.Animated(), ShapeAssets.FineOutline);
        renderer.Bones = bones;
        // The figure is built again inside each callback, so that its shapes are made at that
        // level of detail; the one above already has its vertices.
        renderer.CloseUpMesh = Shape.WithDetail(2, () => Cast.Build(id, ascended).Animated()).ToMesh(MaterialName);
        renderer.FarMesh = Shape.Coarse(() => Cast.Build(id, ascended).Animated()).ToMesh(MaterialName);
        // Undoes each joint's resting place, so vertices are measured from their bone: a spine at
        // height 0.9 gets a shift of -0.9. The order must be that of Rig.Bones, since vertices
        // refer to bones by index.
        renderer.Mesh!.BindPoses =
            renderer.CloseUpMesh.BindPoses =
            renderer.FarMesh.BindPoses =
                Array.ConvertAll(Rig.Bones, bone => Matrix4x4.CreateTranslation(-figure.Rig[bone]));
        AddAttachPoints(body, bones, figure);
        Billboard.AddShadow(
            body.AddChild(ShadowName),
            figure.Face.Radii.X * 0.5f + figure.Rig.Shoulder.X * 0.6f + 0.3f
        );
        model.Add(new ClipPlayer { Clips = clips, DefaultClip = clips[0] });
        model.Add(new Glance { Body = bones[(int)Bone.Pelvis], Neck = bones[(int)Bone.Neck] });
        return model;
    }

    private static SceneObject[] AddBones(SceneObject body, Figure figure)
    {
        var bones = new SceneObject[Rig.Bones.Length];
        foreach (var bone in Rig.Bones)
        {
            // Root is listed as its own parent and has no object yet, so it hangs on the body. The
            // others find their parent already made, because parents come first in Bone.
            var parent = bone == Bone.Root ? body : bones[(int)Rig.ParentOf(bone)];
            var joint = bones[(int)bone] = parent.AddChild(Rig.NameOf(bone), figure.Rig.OffsetOf(bone));
            joint.LocalRotation = figure.Stance.Guard.RotationOf(bone);
            joint.LocalScale = figure.Stance.Guard.ScaleOf(bone);
        }
        return bones;
    }

    private static void AddAttachPoints(SceneObject body, SceneObject[] bones, Figure figure)
    {
        // The top of the head at rest. With a top of 2.4 and a hover of 0.25, Overhead sits at 3.2
        // and Muzzle at 1.45. Those on the body ignore the bones' motion, while Centre and Weapon
        // hang on bones and follow it.
        var top = figure.Face.Centre.Y + figure.Face.Radii.Y;
        var middle = Vector3.UnitY * top / 2;
        body.AddChild(AttachPoints.Ground);
        body.AddChild(AttachPoints.Overhead, Vector3.UnitY * (top + figure.Stance.Hover + 0.55f));
        body.AddChild(AttachPoints.Muzzle, middle + new Vector3(0, figure.Stance.Hover, 1));
        bones[(int)Bone.Root].AddChild(AttachPoints.Centre, middle);
        bones[(int)Bone.HandR].AddChild(AttachPoints.Weapon, Vector3.UnitY * 0.9f);
    }
}
