/*
 * Rebuilds a template in two passes over the blob: ReadShape creates the objects and components,
 * parents before children, and ReadTree then numbers them and fills in the components' fields.
 */
namespace Orrisfall.Engine;

internal sealed partial class AssetReader
{
    private SceneObject ReadTree()
    {
        var root = ReadShape(SceneObject.Template(ReadString()));
        var parts = TreeParts.Of(root);
        // Numbers run from 0 in the order of TreeParts, and are all given before any field is
        // read, because a field may refer to a part further on in the tree.
        foreach (var part in parts)
            numbered[numbered.Count] = part;
        foreach (var component in parts.OfType<Component>())
            ReadFields(component);
        return root;
    }

    private SceneObject ReadShape(SceneObject node)
    {
        node.Tag = ReadString();
        node.Layer = ReadByte();
        node.SetActive(ReadBoolean());
        node.LocalPosition = ReadValue<Vector3>();
        node.LocalRotation = ReadValue<Quaternion>();
        node.LocalScale = ReadValue<Vector3>();
        for (var count = ReadCount(); count > 0; count--)
            node.Add((Component)SavedType.Of(ReadType(typeof(Component))).Create()).Enabled = ReadBoolean();
        for (var count = ReadCount(); count > 0; count--)
            ReadShape(node.AddChild(ReadString()));
        return node;
    }

    private T ReadValue<T>() => (T)Codec.Of(typeof(T)).Read(this)!;
}
