namespace Orrisfall.Server;

/// <summary>The player's present box. A title is "#key,argument,…" with a key of the distribution texts, or plain text.</summary>
public readonly struct Presents(Player player)
{
    private const int ReceiptsKept = 50;
    private const int NamedTimeZone = 3;

    public bool HasWaiting => Box.Exists(IsWaiting);

    private List<PlayerPresent> Box => player.Doc<PresentBox>().Presents;

    /// <param name="validFor">How long it waits; for ever when left out.</param>
    public PlayerPresent SendItem(string title, int itemId, int count, TimeSpan? validFor = null)
    {
        player.Tables.itemList.GetRow(itemId).OrRefuse();
        return Send(
            new()
            {
                title = title,
                item_id = itemId,
                count = count,
            },
            validFor
        );
    }

    /// <inheritdoc cref="SendItem"/>
    public PlayerPresent SendAccessory(string title, int equipmentId, int count = 1, TimeSpan? validFor = null)
    {
        player.Tables.equipmentList.GetRow(equipmentId).OrRefuse();
        return Send(
            new()
            {
                title = title,
                equipment_id = equipmentId,
                count = count,
            },
            validFor
        );
    }

    /// <summary>The presents of a tab, the last sent first.</summary>
    public List<PlayerPresent> List(PresentType tab)
    {
        var presents =
            tab == PresentType.Receive
                ? Box.Where(IsReceived)
                : Box.Where(IsWaiting).Where(present => (present.limit_time != "") == (tab == PresentType.Limit));
        return [.. presents.Reverse()];
    }

    /// <summary>Hands presents over. One that has expired on the player's screen does not hold up the rest of its page.</summary>
    public List<PresentReceiveItem> Receive(IEnumerable<int> ids)
    {
        var box = Box;
        var asked = ids.Distinct().Select(id => box.Find(present => present.id == id).OrRefuse()).ToList();
        Refuse.If(asked.Exists(IsReceived), Errors.AlreadyDone);
        var waiting = asked.FindAll(IsWaiting);
        Refuse.If(asked.Count > 0 && waiting.Count == 0, Errors.OutOfPeriod);

        var received = waiting.ConvertAll(HandOver);
        Tidy();
        return received;
    }

    private static bool IsReceived(PlayerPresent present) => present.is_received != 0;

    private bool IsWaiting(PlayerPresent present) => !IsReceived(present) && !HasExpired(present);

    private bool HasExpired(PlayerPresent present) =>
        !IsReceived(present) && ServerDate.Parse(present.limit_time) < player.Now;

    private PlayerPresent Send(PlayerPresent present, TimeSpan? validFor)
    {
        Refuse.If(present.count <= 0, Errors.BadRequest);
        present.id = player.NextId<PlayerPresent>();
        present.created = new()
        {
            date = player.NowText,
            timezone_type = NamedTimeZone,
            timezone = "UTC",
        };
        present.limit_time = validFor is { } term ? ServerDate.Format(player.Now + term) : "";
        Box.Add(present);
        return present;
    }

    private PresentReceiveItem HandOver(PlayerPresent present)
    {
        (present.is_received, present.received_time) = (1, player.NowText);
        if (present.item_id != 0)
            return new() { item = player.Items.Add(present.item_id, present.count) };

        new Rewards(player).Add(nameof(MissionContentsType.equipment), present.equipment_id, present.count);
        return new() { equipment = { item_id = present.equipment_id, item_count = present.count } };
    }

    /// <summary>Forgets expired presents and the oldest receipts, so that the box does not grow for ever.</summary>
    private void Tidy()
    {
        var old = Box.Where(IsReceived)
            .OrderBy(present => present.received_time, StringComparer.Ordinal)
            .SkipLast(ReceiptsKept)
            .ToHashSet();
        Box.RemoveAll(old.Contains);
        Box.RemoveAll(HasExpired);
    }

    private sealed class PresentBox
    {
        public List<PlayerPresent> Presents { get; set; } = [];
    }
}
