using static Orrisfall.Content.Paints;
using static Orrisfall.Content.Shape;

namespace Orrisfall.Content;

/// <summary>Dresses the standard body step by step, in everyday colours or in class-up finery.</summary>
sealed partial class Tailor(bool ascended)
{
    private const float GrandWeapon = 1.15f;

    private readonly List<Shape> pieces = [];
    Rig rig = new();
    Face face = new(0);
    float girth = 1;
    Rgb theme;

    public Rgb Main { get; private set; }
    public Rgb Second { get; private set; }
    public Rgb Trim { get; private set; }
    public Rgb Skin => face.Skin;

    /// <param name="finery">Replaces the main colour after the class-up, when the trim turns to gold.</param>
    public Tailor Colors(Rgb main, Rgb second, Rgb trim, Rgb finery, Rgb theme)
    {
        (Main, Second, Trim, this.theme) = (ascended ? finery : main, second, ascended ? Gold : trim, theme);
        return this;
    }

    /// <summary>Widens or narrows the body. Comes before the clothes.</summary>
    public Tailor Build(float width)
    {
        girth = width;
        var across = new Vector3(width, 1, 1);
        rig = rig with { Shoulder = rig.Shoulder * across, Hand = rig.Hand * across, Hip = rig.Hip * across };
        return this;
    }

    public Tailor Head(Face features)
    {
        face = features;
        return Add(face.Head(14).Glowing(0.45f), Bone.Head);
    }

    public Tailor Hair(Rgb color, params Shape[] locks) => Hair(color, color.Darker(0.22f), locks);

    public Tailor Hair(Rgb color, Rgb tips, params Shape[] locks)
    {
        face = face with { Brow = color.Darker(0.6f) };
        var hair =
            Content.Hair.Cap().Paint(color.Darker(0.3f), color)
            + Merge(locks).Paint(p => tips.Mix(color, p.Y + 0.7f).Lighter((p.Y - 0.3f) * 0.3f)).Glossy(0.55f);
        return Wear(hair);
    }

    /// <summary>Adds pieces modelled about the centre of the head.</summary>
    public Tailor Wear(params Shape[] headgear) => Add(Merge(headgear).At(face.Centre), Bone.Head);

    public Tailor Right(Shape held) => Add(Grand(held).At(rig.Hand), Bone.HandR);

    public Tailor Left(Shape held) => Add(Grand(held).At(rig.Hand).Flipped(), Bone.HandL);

    /// <summary>Adds a right wing, modelled about its root, and its twin.</summary>
    public Tailor Wings(Shape wing) => Add(wing.At(rig.Wing).OnBoth(Bone.WingR));

    public Tailor Add(Shape piece, Bone bone = Bone.Spine)
    {
        pieces.Add(piece.On(bone));
        return this;
    }

    public Figure Finish(Stance stance, float size = 1)
    {
        if (ascended)
            AddFinery();
        return new Figure(Merge(pieces), face, rig with { Eyes = face.EyeLine }, stance, theme) { Size = size };
    }

    /// <summary>The mark of a class-up: a fan of Orris petals at the back and a jewel at the throat.</summary>
    void AddFinery()
    {
        var petals = Repeat(
            3,
            i =>
                Leaf(0.36f, 1.3f - i * 0.2f, 0.7f)
                    .Paint(Gold, theme.Lighter(0.55f))
                    .At(0, 0.25f, 0)
                    .Turn(z: -58 - i * 30)
        );
        Wings(petals.Glowing(0.7f).Turn(y: 22).At(0, 0, -0.14f));
        Add(Star(0.15f, 4).Paint(theme.Lighter(0.3f)).Glowing(0.7f).At(0, 1.17f, 0.33f * girth));
    }

    Shape Grand(Shape held) => ascended ? held.Scale(GrandWeapon) : held;
}
