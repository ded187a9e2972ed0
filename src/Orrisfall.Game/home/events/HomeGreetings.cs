namespace Orrisfall.Game;

/// <summary>What the first home of a run shows after the community's news, one popup after another: new units and offers.</summary>
public static class HomeGreetings
{
    public const string SkipIdsKey = "Unit_Introduction_Skip_Ids";

    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    /// <param name="enteredAt">
    /// When the home began its entry: the offers are stamped with this time, and judged by the time at which each
    /// one's turn comes.
    /// </param>
    public static IEnumerator coGreet(DateTime enteredAt)
    {
        // The introductions are timed from here, however long the player lingers over each.
        yield return coIntroduceUnits(Now);
        foreach (var row in Tables.special_adList.Rows)
        {
            if (!GlobalUtils.IsPeriodCheck(row.started_at, row.finished_at, Now) || Tutorial.isCompulsory)
                continue;
            if (row.type == "double_stone" && HomeMark.DoubleStone.IsDue)
                yield return coOfferDoubleStone(enteredAt);
            else if (row.type == "continuous_purchase" && HomeMark.ContinuousPurchase.IsDue)
                yield return coOfferContinuousPurchase(enteredAt);
        }
    }

    /// <summary>Each introduction shows once on a device. It is forgotten when its period ends, ready for the next one.</summary>
    private static IEnumerator coIntroduceUnits(DateTime now)
    {
        var introductions = Tables.introductionList;
        var skipped = Prefs.GetString(SkipIdsKey).Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        foreach (var row in introductions.Rows)
        {
            var key = $"{row.id}";
            if (!GlobalUtils.IsPeriodCheck(row.started_at, row.finished_at, now))
            {
                if (skipped.RemoveAll(each => each == key) > 0)
                    Save();
            }
            else if (!skipped.Contains(key))
            {
                Popups
                    .ShowPopup<UIPopup_UnitEvent>(PopupType.UnitEvent)
                    ?.Set(row.unitid, GD.SelectLocalizeBanner(row.img), row.URL);
                yield return Popups.Closed(PopupType.UnitEvent);
                skipped.Add(key);
                Save();
            }
        }

        // The list is left as it stands until there is something to change in it; then what is no id goes.
        void Save()
        {
            skipped.RemoveAll(key => !int.TryParse(key, out var id) || introductions.GetRow(id) is null);
            Prefs.SetString(SkipIdsKey, string.Join(",", skipped));
        }
    }

    /// <summary>Marked as it shows.</summary>
    private static IEnumerator coOfferDoubleStone(DateTime enteredAt)
    {
        if (Popups.ShowPopup<UIPopup_CashEvent>(PopupType.CashEvent) is not { } offer)
            yield break;
        offer.Set();
        HomeMark.DoubleStone.Stamp(enteredAt);
        yield return Popups.Closed(PopupType.CashEvent);
    }

    /// <summary>Marked as it closes.</summary>
    private static IEnumerator coOfferContinuousPurchase(DateTime enteredAt)
    {
        PurchaseContinuityInfo? info = null;
        yield return Api.RequestAsync<PurchaseContinuityInfo>(
            "player/getPurchaseContinuityInfo",
            null,
            body => info = body
        );
        if (
            info is null
            || Popups.ShowPopup<UIPopup_SerialPurchaseEvent>(PopupType.SerialPurchaseEvent) is not { } offer
        )
            yield break;
        offer.Set(info);
        yield return Popups.Closed(PopupType.SerialPurchaseEvent);
        HomeMark.ContinuousPurchase.Stamp(enteredAt);
    }
}
