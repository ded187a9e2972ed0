namespace Orrisfall.Shared;

/// <summary>One drop of a quest run: what a treasure box of one wave holds.</summary>
public class DropItem
{
    /// <summary>Counted from 1.</summary>
    public int wave;
    public int count;

    /// <summary>"gold" or "silver"; anything else is a bronze box.</summary>
    public string treasure_box_type = "";
    public int item_id;
    public int equipment_id;

    public DropItem Copy() => (DropItem)MemberwiseClone();
}
