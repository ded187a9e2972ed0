/*
 * Encodes a scene tree in two passes, the shape and then the fields. WriteTree numbers the objects
 * and components, WriteShape recurses through names, transforms, component types and child counts,
 * and the components' fields follow in the order of the numbers. WriteTemplatePart serves the
 * opposite case, a reference from this blob into another tree.
 */
namespace Orrisfall.Engine;

internal sealed partial class AssetWriter
{
    /// <summary>The whole shape comes before any field, so that a field can refer to any part of the tree.</summary>
    private void WriteTree(SceneObject root)
    {
        var parts = TreeParts.Of(root);
        foreach (var part in parts)
            numbers[part] = numbers.Count;
        WriteShape(root);
        foreach (var component in parts.OfType<Component>())
            WriteFields(component);
    }

    private void WriteShape(SceneObject node)
    {
        Write(node.Name);
        Write(node.Tag);
        Write((byte)node.Layer);
        Write(node.IsActive);
        Codec.Of(typeof(Vector3)).Write(this, node.LocalPosition);
        Codec.Of(typeof(Quaternion)).Write(this, node.LocalRotation);
        Codec.Of(typeof(Vector3)).Write(this, node.LocalScale);
        Write7BitEncodedInt(node.Components.Count);
        foreach (var component in node.Components)
        {
            WriteTypeName(component.GetType());
            Write(component.Enabled);
        }
        Write7BitEncodedInt(node.Children.Count);
        foreach (var child in node.Children)
            WriteShape(child);
    }

    private void WriteTemplatePart(object part)
    {
        var root = (part as SceneObject ?? ((Component)part).Object).Root;
        WriteKind(ReferenceKind.TemplatePart);
        encoder.Encode(root, this).Write(this);
        // Equals the number that the part has in its own tree's blob, since WriteTree counts from
        // 0 in this same order.
        Write7BitEncodedInt(TreeParts.Of(root).IndexOf(part));
    }
}
