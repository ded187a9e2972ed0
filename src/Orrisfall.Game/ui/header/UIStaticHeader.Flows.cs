namespace Orrisfall.Game;

// The flows that the header carries for the rest of the game, because it outlives every screen.
public sealed partial class UIStaticHeader
{
    /// <summary>Shows the login bonuses that are due; <paramref name="cbClose"/> runs after the last of them.</summary>
    /// <param name="first">Whether the player has just come home, rather than asked for the welcome bonus.</param>
    public IEnumerator ProcessLoginBonus(bool first, Action? cbClose)
    {
        var hasMissions = false;
        yield return TransparentLoading.ProcessAsync(true, Api.coMissionGetPlayerMissionList(() => hasMissions = true));
        if (!hasMissions)
            yield break;

        RefreshWelcomeLoginMenu();
        var welcome = GD.CheckWelcomeLoginBonus();
        var isWelcomeDue = first ? welcome == WelcomeBonusState.Claimable : welcome != WelcomeBonusState.AllReceived;
        var cleared = first ? UIPopup_LoginBonus28day.CheckClearMission() : "";
        var isCalendarShown = false;
        if (cleared != "" && Popups.ShowPopup<UIPopup_LoginBonus28day>(PopupType.LoginBonus28day) is { } calendar)
        {
            isCalendarShown = true;
            calendar.Set(isWelcomeDue ? null : cbClose, cleared);
            yield return Popups.Closed(PopupType.LoginBonus28day);
        }

        if (!isWelcomeDue)
        {
            // A calendar that was shown runs the callback itself, and only from its own button. Closed another way (the
            // back key, or at once for want of its days), it leaves the callback unrun, as the welcome list's back key
            // does: the home waits on this routine, not on the callback.
            if (!isCalendarShown)
                cbClose?.Invoke();
            yield break;
        }
        Popups.ShowPopup<UIPopup_LoginBonusTop>(PopupType.LoginBonusTop)?.Set(cbClose);
        yield return Popups.Closed(PopupType.LoginBonusTop);
    }

    /// <summary>Whether the player can pay for a start (count 0) or a sweep. If not, it offers a way to get more.</summary>
    public bool isQuestAPCheck(int quest_id, int nSweepCount)
    {
        var quest = Tables.questList[quest_id];
        var cost = quest.necessary_elixir * (nSweepCount == 0 ? 1 : nSweepCount);
        switch (quest.type)
        {
            case nameof(QuestType.main)
            or nameof(QuestType.unit)
            or nameof(QuestType.event_quest) when Player.action_point_now < cost:
                ShowExchange(ExchangeType.AP_Lack);
                return false;
            case nameof(QuestType.limited) when Player.elixir < cost:
                Popups.ShowPopup<UIPopup_Elixir>(PopupType.Elixir)?.Set();
                return false;
            default:
                return true;
        }
    }

    /// <summary>Opens the exchange, which a package offer follows if nothing is bought.</summary>
    private void ShowExchange(ExchangeType type)
    {
        if (Popups.ShowPopup<UIPopup_Exchange>(PopupType.Exchange) is { } exchange)
            StartRoutine(exchange.Set(type, NotToday.ApGoldPackage.IsSet ? null : UIPopup_AP_Gold_Package.Offer));
    }
}
