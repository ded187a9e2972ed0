namespace Orrisfall.Game;

/// <summary>The parts of the stands on which interface screens show units. Units face +z, where the camera is.</summary>
public static class UnitStage
{
    public const string Path = "UI/Etc/CharUI3D_CHAR";

    /// <summary>A camera for models, drawn over the bottom layer of the interface and under the rest.</summary>
    public static Camera AddCamera(SceneObject stage, Vector3 eye, Vector3 target, float fieldOfView)
    {
        var holder = stage.AddChild("Camera", eye);
        holder.LocalRotation = MathX.LookRotation(target - eye);
        return holder.Add(
            new Camera
            {
                Depth = (UIMainRoot.BottomCameraDepth + UIMainRoot.CameraDepth) / 2,
                LayerMask = Layers.Mask(Layers.UIModel),
                Clear = CameraClear.Depth,
                FieldOfView = fieldOfView,
            }
        );
    }

    /// <summary>A round plinth under a unit. It is made of flat ovals, because a level camera would see a disc edge-on.</summary>
    public static void AddPlinth(SceneObject place, float width)
    {
        var depth = -width / 2;
        Oval(SoftShape.Glow, 1.7f, -0.12f, Theme.Blue.WithAlpha(0.4f));
        Oval(SoftShape.Disc, 1, -0.16f, Theme.Night);
        Oval(SoftShape.Disc, 1, -0.02f, Theme.Gold);
        Oval(SoftShape.Disc, 0.94f, 0, Theme.Navy.Lighter(0.2f));
        Oval(SoftShape.Sigil, 0.84f, 0, Theme.Gold.WithAlpha(0.55f));
        Oval(SoftShape.Glow, 0.6f, 0, Theme.Night.WithAlpha(0.7f));

        void Oval(SoftShape shape, float share, float height, Color color)
        {
            var oval = place.AddChild("Plinth", new Vector3(0, height, depth += 0.02f));
            oval.Layer = Layers.UIModel;
            oval.Add(
                new Billboard
                {
                    Picture = shape,
                    Size = new Vector2(1, 0.26f) * width * share,
                    Color = color,
                }
            );
        }
    }

    /// <summary>The stand of a single unit, to hang under the unit camera.</summary>
    [Template(Path)]
    private static SceneObject Single()
    {
        var stage = SceneObject.Template("CharUI3D_CHAR");
        AddPlinth(stage, 3.4f);
        return stage;
    }
}
