namespace Orrisfall.Engine;

/// <summary>The byte before each saved reference.</summary>
internal enum ReferenceKind : byte
{
    Null,

    /// <summary>An object of the declared type follows.</summary>
    Object,

    /// <summary>A type's name and an object of that type follow.</summary>
    NamedObject,

    /// <summary>The number of an object, scene object or component met earlier in this blob follows.</summary>
    Earlier,

    /// <summary>The hash of an asset's own blob follows.</summary>
    Asset,

    /// <summary>The hash of another template's blob follows, then the number of a scene object or component in it.</summary>
    TemplatePart,
}
