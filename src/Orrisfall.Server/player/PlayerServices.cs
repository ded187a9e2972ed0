namespace Orrisfall.Server;

/// <summary>What a player owns, as every area reaches it.</summary>
public static class PlayerServices
{
    extension(Player player)
    {
        public Wallet Wallet => new(player);
        public Items Items => new(player);
        public Accessories Accessories => new(player);
        public Roster Roster => new(player);
        public Decks Decks => new(player);
        public Fealty Fealty => new(player);
        public Estate Estate => new(player);
        public Experience Experience => new(player);

        internal player_ruleRow Rules => player.Tables.ServerTable<player_ruleRow>().Rows.First();

        public FacilityBonuses FacilityBonuses
        {
            get
            {
                var bonuses = new FacilityBonuses();
                player.Publish(bonuses);
                return bonuses;
            }
        }

        /// <summary>Refuses the request while the player's level has not opened the content.</summary>
        public void RequireOpen(ContentType content) =>
            Refuse.If(player.Data.level < player.Tables.OpeningLevelOf(content), Errors.Locked);
    }
}
