namespace Orrisfall.Shared;

/// <summary>One place where an item or accessory can be obtained.</summary>
public sealed class HowToGetData(HowToGetData.Type type, int id)
{
    public enum Type
    {
        shop,
        gacha,
        quest,
    }

    public readonly Type type = type;
    public readonly int id = id;

    /// <summary>Set by the screen that shows the entry.</summary>
    public bool IsAvailableQuest;
}
