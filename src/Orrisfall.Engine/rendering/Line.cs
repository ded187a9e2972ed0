namespace Orrisfall.Engine;

/// <summary>A ribbon through some points, turned to the camera: a beam, a chain, a route.</summary>
public sealed class Line : Renderer
{
    public List<Vector3> Points = [];

    /// <summary>The points are in world space; otherwise in the object's.</summary>
    public bool WorldSpace = true;
    public float StartWidth = 0.2f;
    public float EndWidth = 0.2f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>Its top is at the first point and its bottom at the last.</summary>
    public SoftShape Picture = SoftShape.Beam;
    public Texture? Texture;

    /// <summary>From 0, paint, to 1, added light.</summary>
    public float Additive;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(CameraPass pass)
    {
        if (Points.Count < 2)
            return;
        var card = new Card(Picture, Texture, Additive);
        var corners = pass.ReserveQuads(Order, card.Style, Points.Count - 1, PointAt(Points.Count / 2));
        var (left, right) = EdgeAt(0, card, pass);
        for (var i = 1; i < Points.Count; i++)
        {
            var quad = corners[((i - 1) * 4)..];
            (quad[0], quad[1]) = (left, right);
            (left, right) = EdgeAt(i, card, pass);
            (quad[2], quad[3]) = (right, left);
        }
    }

    private (Vertex Left, Vertex Right) EdgeAt(int index, in Card card, CameraPass pass)
    {
        var t = (float)index / (Points.Count - 1);
        var side = Card.Across(PointAt(index + 1) - PointAt(index - 1), pass) * float.Lerp(StartWidth, EndWidth, t) / 2;
        var (point, color) = (PointAt(index), Color.Lerp(StartColor, EndColor, t));
        return (card.Corner(point - side, 0, t, color), card.Corner(point + side, 1, t, color));
    }

    private Vector3 PointAt(int index)
    {
        var point = Points[Math.Clamp(index, 0, Points.Count - 1)];
        return WorldSpace ? point : Vector3.Transform(point, Object.LocalToWorld);
    }
}
