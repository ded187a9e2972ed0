/*
 * Draws the grade and class panes and carries out the two upgrades and the exchanges of fragments.
 * DrawGradePane and DrawClassPane pass the held count and the cost to a FragmentProgress and keep
 * its answer in isAvailableGradeUp and isAvailableClassUp. The button handlers trust those stored
 * flags, so a pane must be drawn before its button is used and drawn again once the stock or the
 * unit has changed. A finished upgrade opens GradeUpProgressScreen by the unit's id.
 */
namespace Orrisfall.Game;

// The grade and class panes: each spends one kind of fragment, for which others can be exchanged.
public sealed partial class CharInfoScreen
{
    /// <summary>
    /// The order is the order of the icons on screen, since DrawGradePane pairs the two arrays by
    /// position. The array's length also sets how many icons are built, so a further kind needs no
    /// change to the layout.
    /// </summary>
    private static readonly Item_EffectType[] ExchangeKinds =
    [
        Item_EffectType.all_around_fragment,
        Item_EffectType.same_grade_fragment,
        Item_EffectType.same_class_fragment,
    ];

    private readonly ItemIcon[] iconExchanges = new ItemIcon[ExchangeKinds.Length];
    private readonly ContentLock lockGrade = new(),
        lockClass = new(),
        lockClassExchange = new();
    private FragmentProgress gradeFragments = null!,
        classFragments = null!;
    private ItemIcon iconClassSource = null!,
        iconClassTarget = null!;
    private Button btnGradeUp = null!,
        btnClassUp = null!;
    private SceneObject goGradeGlow = null!,
        goClassGlow = null!;
    private bool isAvailableGradeUp,
        isAvailableClassUp;

    private static string NeedTitle => SystemString.Get("label_need_count") + " :";

    private static Node FragmentPane(string title, Node progress, Node action, Node exchange) =>
        Kit.Column(
                Kit.Heading(title),
                Kit.Row(progress.Grow(), action.Width(190).Padding(8, 4, 8, 8)).Gap(16),
                Kit.Heading("label_piece_exchange"),
                Kit.Row(exchange, Kit.Text("label_icon_press_menu_on", TextStyle.Note).Left().Grow()).Gap(16)
            )
            .Gap(11)
            .Middle();

    private Node GradePane() =>
        FragmentPane(
            "word_unit_soul_fragment",
            Kit.Part(out gradeFragments),
            MainButton(out btnGradeUp, "label_grade_up", out goGradeGlow, lockGrade),
            Kit.Row(Kit.Repeat(ExchangeKinds.Length, index => Kit.Part(out iconExchanges[index]).Size(IconLook.Size)))
                .Gap(10)
        );

    private Node ClassPane() =>
        FragmentPane(
            "word_class_up",
            Kit.Part(out classFragments),
            MainButton(out btnClassUp, "word_class_up", out goClassGlow, lockClass),
            Kit.Row(
                    Kit.Part(out iconClassSource).Size(IconLook.Size),
                    Kit.Image(Icon.ArrowRight, 36).Tint(Theme.Amber),
                    Kit.Part(out iconClassTarget).Size(IconLook.Size)
                )
                .Padding(6)
                .With(lockClassExchange.Cover.Tint(Theme.Night.WithAlpha(0.8f)))
        );

    private void DrawGradePane()
    {
        var (itemId, cost) = Tables.GradeUpCost(Unit.Data);
        // Without a next grade there is nothing to pay for, so null goes to the progress display
        // in place of the cost.
        var need = Tables.NextGradeOf(Unit.Data) == null ? (int?)null : cost;
        isAvailableGradeUp = gradeFragments.Set(itemId, Items.CountOf(itemId), need, NeedTitle, Holdings.ShowHowToGet);
        goGradeGlow.SetActive(isAvailableGradeUp);
        lockGrade.ShowFor(ContentType.unit_grade, OneLineLock);
        foreach (var (icon, kind) in iconExchanges.Zip(ExchangeKinds))
        {
            // A kind for which the tables give no fragment is passed as id 0.
            icon.ShowHeld((int)(Tables.ExchangeFragmentOf(Unit.Data, kind)?.id ?? 0), ExchangeItem, RefuseForLackOf);
            // Comes after ShowHeld, because it reads the icon's item; a missing item counts as 0,
            // and mustShow asks for that figure to be shown too.
            icon.SetCount(icon.Item?.Count ?? 0, mustShow: true);
        }
    }

    private void DrawClassPane(master_unit_class_upRow classUp)
    {
        var (isDone, itemId) = (Unit.Data.unit_class_up_id != 0, classUp.class_up_item_id);
        // The cover outlives the unit it was drawn for: a grade the tables do not know takes it off, rather than leave
        // the lock of the unit shown before.
        var neededGrade = Tables.gradeList.GetRow(classUp.class_up_grade)?.grade_number ?? 0;
        // A finished class-up is tested first and so hides the grade message. If grade 5 is
        // needed, a unit at grade 4 gets the lock text with 5, and one at grade 5 gets null, which
        // takes the cover off.
        lockClass.Show(
            isDone ? SystemString.Get("label_already_class_up")
            : Unit.Data.grade < neededGrade ? SystemString.Format("label_class_up_lock", neededGrade)
            : null
        );
        // Runs opposite to the lock above: the exchange stays covered until the class-up is done.
        lockClassExchange.Show(isDone ? null : SystemString.Get("label_class_exchange_lock"));
        // Only fragment counts go in here; the grade and a finished class-up are expressed by
        // lockClass, not by this flag.
        isAvailableClassUp = classFragments.Set(
            itemId,
            Items.CountOf(itemId),
            classUp.class_up_item_count,
            NeedTitle,
            Holdings.ShowHowToGet
        );

        iconClassSource.ShowKind(classUp.exchange_item_id, _ => ExchangeClassItem(classUp));
        iconClassSource.SetCount(classUp.exchange_item_count);
        // Must follow the source icon's ShowKind, whose defaultItem it reads: if the source has no
        // item, the target is given 0 as well, so that no half of an exchange is shown.
        iconClassTarget.ShowKind(iconClassSource.defaultItem == null ? 0 : itemId, _ => ExchangeClassItem(classUp));
        // One exchange turns exchange_item_count of the source into a single fragment: a count of
        // 10 reads as 10 for 1.
        iconClassTarget.SetCount(1);
    }

    private void EventGradeUp()
    {
        // Taken before the request, so the callback opens the result for the unit that was
        // upgraded even if the selection changes meanwhile.
        var id = Unit.Data.id;
        if (isAvailableGradeUp)
        {
            goGradeGlow.SetActive(false);
            Block(Api.coUnitGradeUp(id, gradeRose => onGradeUpReturn(id, gradeRose)));
        }
        else
            Holdings.ShowShortage(GD.GetGradeUpItemIndex(Unit));
    }

    private void EventClassUp()
    {
        // If the flag is false and CheckClassUpUnit finds no row, the press does nothing.
        var id = Unit.Data.id;
        if (isAvailableClassUp)
            Block(coClassUp(id));
        else if (GD.CheckClassUpUnit(Unit) is { } classUp)
            Holdings.ShowShortage(classUp.class_up_item_id);
    }

    private static void onGradeUpReturn(int playerUnitId, bool gradeRose) =>
        GradeUpProgressScreen.OpenForGrade(playerUnitId, gradeRose, UnitPresentationScreen.ToUnitScreen);

    private static void onClassUpReturn(int playerUnitId) => GradeUpProgressScreen.OpenForClass(playerUnitId);

    private static IEnumerator coClassUp(int playerUnitId)
    {
        Unit_ClassUp? answer = null;
        yield return Api.RequestAsync<Unit_ClassUp>(
            "unit/classUp",
            ["player_unit_id", playerUnitId],
            body => answer = body
        );
        // The callback sets the answer; without one, the roster and the screen stay as they are.
        if (answer is null)
            yield break;
        var after = answer.data.after;
        // The roster takes the new unit before the progress screen opens, because that screen is
        // given only an id. The fragments are fetched again afterwards, as the class-up has spent
        // some.
        Roster.AddOrRefreshChar(after);
        onClassUpReturn(playerUnitId);
        yield return Api.coPlayerGetItemList(Item_Category.soul_fragment);
        GlobalUtils.SendSingular($"Unit_Classup_{after.unit_id}_{after.class_id}");
    }

    private void ExchangeItem(ItemBase item) =>
        Popups.ShowPopup<UIPopup_GradeUpExchange>(PopupType.GradeUpExchange)?.Set(item, Unit);

    private void ExchangeClassItem(master_unit_class_upRow classUp)
    {
        // Holding exactly the needed count is enough: for a count of 10, 10 opens the popup, while
        // 9 or no item at all ends in the refusal.
        if (Holdings.Held(classUp.exchange_item_id) is { } item && item.Count >= classUp.exchange_item_count)
            Popups.ShowPopup<UIPopup_GradeUpExchange>(PopupType.GradeUpExchange)?.Set(item, Unit, classUp);
        else
            RefuseForLackOf(classUp.exchange_item_id);
    }
}
