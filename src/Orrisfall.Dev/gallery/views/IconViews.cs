/*
 * Fills sheets with the shared icons in their various states, and shows units on their two kinds
 * of stand. Units and Items each create a Sheet, which reads the player's holdings, builds 30
 * empty cells and puts them on the popup layer; each Add then takes the next cell, so the order of
 * calls is the order on the page. Stands works without a Sheet: it uses the unit camera for a
 * single figure, unloads it, and then fills the slots of the perspective stand.
 */
namespace Orrisfall.Dev;

/// <summary>Sheets of the shared icons in every state, and of the stands that show units.</summary>
internal static class IconViews
{
    private static TableManager Tables => TableManager.Instance;

    [Gallery("Icons-units", After = 2.2f)]
    private static void Units(GameDriver game)
    {
        var sheet = new Sheet(game);
        var units = CharacterDataProcess.Instance.CharList.Values.ToList();
        // Paired with the first units one to one, and the shorter list ends the pairing. The first
        // entry changes nothing, for comparison, and the last replaces the unit with null to show
        // the empty icon.
        Action<CharIcon>[] marks =
        [
            _ => { },
            icon => icon.SetSelect(true),
            icon => icon.SetCheck(true),
            icon => icon.setBadgeEnable(true),
            icon => icon.SetForceJoin(true),
            icon => icon.SetNotAllow(true),
            icon => icon.SetGrayScale(true),
            icon => icon.SetUnlock(true),
            icon => icon.SetPlayerLevel(30),
            icon => icon.Set((master_unitRow?)null),
        ];
        foreach (var (unit, mark) in units.Zip(marks))
        {
            var icon = sheet.Add<CharIcon>(UIResPath.CharIcon);
            icon.Set(unit);
            mark(icon);
        }
        // Uses units 10 to 14, so the player must own at least 15. The numbers run 3 to 7, then 1,
        // 2, 3, 1, 2, then 5, 9, 13, 17, 21. With the ten icons above, these fill the first half
        // of the sheet exactly.
        for (var step = 0; step < 5; step++)
            sheet.Add<CharIcon>(UIResPath.CharIcon).Set(units[10 + step].Base, 3 + step, 1 + step % 3, 5 + step * 4);
        foreach (var unit in units.Take(2))
            sheet.Add<CharIcon_Deck>(UIResPath.CharIcon_Deck).Set(unit.Data, null, isEquip: true);
        var best = sheet.Add<CharIcon_BattleResult>(UIResPath.CharIcon_BattleResult);
        best.Set(units[2].Data, 3000, isMvp: true);
        best.setEquip(units[2].EquipmentList);
        var result = sheet.Add<CharIcon_BattleResult>(UIResPath.CharIcon_BattleResult);
        result.SetBattleResult_New(units[3].Data, 0, false);
        result.setEquip(units[3].EquipmentList);
        sheet.Add<RoleIcon>(UIResPath.RoleIcon).Set(Icon.Healer);

        // Takes skill slots 0, 2 and 4 of the first unit.
        for (var slot = 0; slot < 3; slot++)
            sheet.Add<SkillIcon>(UIResPath.SkillIcon).Set(Tables.skillList[units[0].Data.SkillId(slot * 2)], 12);
        for (var kind = 0; kind < 2; kind++)
        {
            var bubble = sheet.Add<CharMypageIcon>(UIResPath.CharMypageIcon);
            game.Run(bubble.SetAsync(units[kind].Base, null));
            bubble.SetFrame(kind);
            // The bubble has a panel of its own, which must lie above the sheet's to be seen.
            bubble.Object.GetInChildren<Panel>()!.Depth = Sheet.Depth + 1;
        }
    }

    [Gallery("Icons-items")]
    private static void Items(GameDriver game)
    {
        var sheet = new Sheet(game);
        // The id must be among the player's holdings, which the Sheet has read by now; the
        // lookup's result is used without a check for null.
        ItemIcon Owned(int id)
        {
            var icon = sheet.Add<ItemIcon>(UIResPath.ItemIcon);
            game.Run(icon.SetAsync(ItemDataProcess.Instance.GetItemByItemIndex(id)!));
            return icon;
        }
        Owned(25);
        Owned(1002);
        Owned(100);
        Owned(30).SetNeedCount(12);
        Owned(42).SetNeedCount(80);
        Owned(10).setStatusEnable(ItemIcon.StatusType.Selected, true);
        Owned(62).setStatusEnable(ItemIcon.StatusType.Lock, true);
        game.Run(sheet.Add<ItemIcon>(UIResPath.ItemIcon).SetOneChanceReward(1));
        sheet
            .Add<EquipmentIcon>(UIResPath.EquipmentIcon)
            .Set(CharacterDataProcess.Instance.CaptainChar!.EquipmentList[0], null);
        sheet.Add<EquipItemIcon>(UIResPath.EquipIcon).setLock(40);

        foreach (var link in CharacterDataProcess.Instance.CaptainChar.EquipmentList.Take(3))
        {
            var icon = sheet.Add<EquipItemIcon>(UIResPath.EquipIcon);
            icon.Set(link, null);
            icon.setPlay(EquipItemIcon.ShowType.EquipInven);
        }
        // Together with the icons before and after, seven stacks bring the page to at most 29 of
        // its 30 cells, so there is room for just one more.
        foreach (var stack in EquipmentDataProcess.Instance.getEquipment().Values.TakeLast(7))
        {
            var icon = sheet.Add<EquipItemIcon>(UIResPath.EquipIcon);
            icon.Set(stack, null);
            icon.setPlay(EquipItemIcon.ShowType.Inventory);
            icon.setEquip(stack.Data.item_count == 1);
        }

        // Returns the icon after filling it, so that a mark can be chained on.
        RewardIcon Reward(Action<RewardIcon> fill)
        {
            var icon = sheet.Add<RewardIcon>(UIResPath.RewardIcon);
            fill(icon);
            return icon;
        }
        Reward(icon => icon.SetItem(2, 128_400));
        Reward(icon => icon.SetItem(1010, 30)).SetChange(true);
        Reward(icon => icon.SetUnit(29)).SetConfirm(true);
        Reward(icon => icon.SetEquipment(33, 1)).SetClear(true);
        Reward(icon => icon.SetItem(1, 50)).SetClearItem(true);
        Reward(icon => icon.SetETCItem("item_000", 240));
        foreach (var grade in new[] { "bronze", "silver", "gold" })
            Reward(icon => icon.SetRewardItem(grade, null));
    }

    [Gallery("UnitStand", From = Opening.Bare)]
    private static void Stands(GameDriver game)
    {
        Place(Kit.Backdrop(Scenery.Hall), UIRootType.Bottom, 0);
        UIUnitCamera.Load();
        InstanceManager.Instance.GetFromResources(UnitStage.Path)?.SetParent(UIUnitCamera.Instance!.Object);
        var holder = new SceneObject("Unit");
        UIUnitCamera.Set(holder, GlobalUtils.GetRecommendedUnitScale(4));
        Stand(game, holder, 4);
        game.Advance(0.5f);
        game.Picture("single");

        // The single unit's camera is unloaded once its picture is taken, before the second stand
        // comes up.
        UIUnitCamera.Unload();
        var stand = InstanceManager
            .Instance.GetFromResources(CharUI3D_Perspective.Path)!
            .Require<CharUI3D_Perspective>();
        // Zip stops at the shorter side: with fewer than five slots, the last ids are left out.
        foreach (var (slot, unitId) in stand.goSlot.Zip([2, 3, 4, 5, 9]))
            Stand(game, slot.AddChild("Unit"), unitId);
    }

    /// <summary>
    /// Initialize is run to its end before the unit is switched to its screen mode.
    /// </summary>
    private static void Stand(GameDriver game, SceneObject holder, int unitId)
    {
        var unit = holder.Add<UnionActor>();
        game.Run(unit.Initialize(unitId, null));
        unit.SetCharUIScreen(true);
    }

    private static void Place(Node layout, UIRootType layer, int depth)
    {
        var root = SceneObject.Template("Sheet");
        root.Add(new Panel { Depth = depth });
        layout.Build(root);
        UIMainRoot.Instance!.SetChild(layer, root);
    }

    /// <summary>A page of cells, half on parchment and half on navy, filled one after another.</summary>
    private sealed class Sheet
    {
        /// <summary>
        /// Public because content with its own panel has to be placed relative to it.
        /// </summary>
        public const int Depth = 1000;

        private const int Columns = 5;
        private const int Rows = 3;

        private readonly SceneObject[] cells = new SceneObject[2 * Rows * Columns];
        /// <summary>
        /// The index of the next free cell; it only grows, as cells are not given back.
        /// </summary>
        private int used;

        public Sheet(GameDriver game)
        {
            game.ReadHoldings();
            Node Half(int first) =>
                Kit.Grid(
                    Columns,
                    Kit.Repeat(Rows * Columns, index => Kit.Slot(out cells[first + index], IconLook.Size, 156))
                );
            Place(
                Kit.Overlay(
                    Kit.Backdrop(),
                    Kit.Column(Kit.Sheet(Half(0)), Kit.DarkCard(Half(Rows * Columns))).Fill(10)
                ),
                UIRootType.Popup,
                Depth
            );
        }

        /// <summary>
        /// A 31st call runs past the array and throws, as there is no second page.
        /// </summary>
        public T Add<T>(string path)
            where T : Component => UIPool.Instance.Get<T>(path, cells[used++]);
    }
}
