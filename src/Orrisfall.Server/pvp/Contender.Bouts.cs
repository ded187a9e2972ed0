namespace Orrisfall.Server;

// A bout is reserved, then paid for, then reported. The report names no opponent, so the standing remembers them.
public sealed partial class Contender
{
    public const int MaxSeed = 1000;
    private const int Won = 1;
    private const int NoNewRank = -1;
    private const int HistoryLength = 20;
    private const int WinnersPurse = 30;
    private const int LosersPurse = 10;

    /// <summary>With each opponent's rank as it is now, which is what decides whether a rematch can gain a place.</summary>
    public List<ZizireruPersonalRecord> ReadHistory()
    {
        Standing.HasUnseenDefence = false;
        foreach (var record in Standing.History)
            record.target_player_rank = colosseum.RankOf(record.target_player_id);
        return Standing.History;
    }

    public ZizireruRematch Reserve(int opponentId)
    {
        Refuse.Unless(Standing.Opponents.Contains(opponentId), Errors.OpponentNotOffered);
        return Reserve(Rival(opponentId));
    }

    public ZizireruRematch Rematch(int recordId)
    {
        var record = Standing.History.Find(record => record.id == recordId).OrRefuse();
        Refuse.If(record.status == Won, Errors.NotAllowed);
        return Reserve(Rival(record.target_player_id));
    }

    /// <summary>
    /// Takes the point now, so that leaving a fight that goes badly saves nothing. The bout keeps the stats that the
    /// player's units fight with, every bonus counted, since the stored deck carries only some of them; nothing that
    /// sets them can change until the fight is reported.
    /// </summary>
    /// <param name="isForced">Whether the player has agreed to fight someone who does not stand higher.</param>
    public void StartBout(int opponentId, bool isForced)
    {
        Refuse.Unless(Standing.Reserved?.player_id == opponentId, Errors.OpponentNotOffered);
        Refuse.If(Standing.Points < 1, Errors.NoMatchPoints);
        var fighters = player.Decks.UnitsForFight(colosseum.DeckType);
        Refuse.Unless(fighters.TrueForAll(colosseum.Allows), Errors.UnitBarred);
        var opponent = Rival(opponentId);
        Refuse.Unless(isForced || opponent.Rank < Rank, Errors.OpponentOvertaken);

        Standing.Points--;
        var bout = Pairing(opponent, Standing.Reserved);
        bout.player_battle_stats = fighters.ConvertAll(unit => player.Roster.Model(unit).GetBattleStats());
        Standing.OpenBout = bout;
    }

    public ZizireruResult FinishBout(bool isWon, int seed)
    {
        var replay = Standing.OpenBout.OrRefuse(Errors.NoOpenBout);
        (Standing.OpenBout, Standing.Reserved) = (null, null);
        replay.seed = seed;

        var opponent = Rival(replay.target_player_id);
        var (before, bestBefore) = (Rank, BestRank);
        if (isWon)
            colosseum.Promote(player, opponent.Player);
        NoteBestRank();
        Archive(replay, opponent, isWon);

        player.Items.Add(colosseum.RewardItem, isWon ? WinnersPurse : LosersPurse);
        player.Publish(new ArenaFought(isWon, colosseum.Id == Colosseum.NormalId ? Rank : 0));
        return new()
        {
            before_record = before,
            after_record = Rank == before ? NoNewRank : Rank,
            update_best_record = Rank < bestBefore,
        };
    }

    /// <summary>Anyone may watch a bout, since they are shared in chat.</summary>
    public ZizireruReplay Replay(int recordId) =>
        player.World.FindDoc<Bout>(recordId) is { } bout && bout.ColosseumId == colosseum.Id
            ? bout.Replay
            : throw new Refusal(Errors.NotFound);

    /// <summary>Someone who has not fought yet gives an exhibition against a neighbour on the ladder.</summary>
    public ZizireruReplay LatestReplay()
    {
        if (Standing.History is [var latest, ..])
            return Replay(latest.id);
        Refuse.Unless(colosseum.HasDeck(player), Errors.NotFound);
        var neighbour = Rival(colosseum.Ranked.Skip(Rank).FirstOrDefault(colosseum.HasDeck).OrRefuse().Id);
        var exhibition = Pairing(neighbour, neighbour.BuildDeck());
        exhibition.seed = 1 + player.Id % MaxSeed;
        return exhibition;
    }

    private ZizireruRematch Reserve(Contender opponent) =>
        new() { target_player = opponent.AsTarget(), target_deck = Standing.Reserved = opponent.BuildDeck() };

    private ZizireruReplay Pairing(Contender opponent, PlayerDeck opposingDeck)
    {
        var (own, other, deck) = (player.Data, opponent.Player.Data, BuildDeck());
        return new()
        {
            player_id = own.id,
            player_name = own.name,
            player_level = own.level,
            player_rank = Rank,
            player_total_power = deck.total_power,
            player_recommend_unit_id = own.recommend_unit_id,
            player_deck = deck,
            target_player_id = other.id,
            target_player_name = other.name,
            target_player_level = other.level,
            target_player_rank = opponent.Rank,
            target_player_total_power = opposingDeck.total_power,
            target_recommend_unit_id = other.recommend_unit_id,
            target_player_deck = opposingDeck,
        };
    }

    private void Archive(ZizireruReplay replay, Contender defender, bool isWon)
    {
        var id = player.NextId<Bout>();
        var bout = player.World.Doc<Bout>(id);
        (bout.ColosseumId, bout.Replay) = (colosseum.Id, replay);
        Record(id, defender.Player.Data, replay.target_player_total_power, isWon);
        defender.Record(id, player.Data, replay.player_total_power, !isWon);
        defender.Standing.HasUnseenDefence = true;
    }

    private void Record(int boutId, PlayerData opponent, int opposingPower, bool isWon)
    {
        var record = new ZizireruPersonalRecord
        {
            id = boutId,
            target_player_id = opponent.id,
            target_player_name = opponent.name,
            target_player_total_power = opposingPower,
            target_player_level = opponent.level,
            target_recommend_unit_id = opponent.recommend_unit_id,
            status = isWon ? Won : 0,
        };
        Standing.History = [record, .. Standing.History.Take(HistoryLength - 1)];
        if (isWon)
            Standing.Wins++;
        else
            Standing.Losses++;
    }

    /// <summary>Kept after it has left both histories, for the links in chat.</summary>
    private sealed class Bout
    {
        public int ColosseumId { get; set; }
        public ZizireruReplay Replay { get; set; } = new();
    }
}
