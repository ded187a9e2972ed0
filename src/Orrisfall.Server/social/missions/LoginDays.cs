namespace Orrisfall.Server;

/// <summary>Counts each day on which the player plays, for the two login bonuses and the login missions.</summary>
internal static class LoginDays
{
    private const int VeteransDays = 4;

    [On]
    private static void CountToday(Player player, RequestStarted _)
    {
        var attendance = player.Doc<Attendance>();
        if (attendance.LastDay >= player.Now.Date)
            return;
        attendance.LastDay = player.Now.Date;

        var missions = player.Missions;
        if (missions.Of(MissionGroup.CalendarDays).TrueForAll(day => day.status == MissionStatus.Received))
            missions.Restart(MissionGroup.CalendarDays);
        missions.Advance(MissionGroup.CalendarDays);
        missions.Advance(MissionGroup.WelcomeDays);
        missions.Advance(MissionGroup.LoginDays);
    }

    /// <summary>The veteran has taken today's bonuses, and gets the next of both tomorrow.</summary>
    [On]
    private static void AttendAFewDays(Player player, MakeVeteran _)
    {
        player.Doc<Attendance>().LastDay = player.Now.Date;
        var missions = player.Missions;
        missions.Advance(MissionGroup.LoginDays);
        foreach (var bonus in new[] { MissionGroup.WelcomeDays, MissionGroup.CalendarDays })
        {
            missions.Reach(bonus, VeteransDays);
            foreach (var day in missions.Of(bonus).Where(day => day.status == MissionStatus.Cleared))
                missions.MarkReceived(day.mission_id);
        }
    }

    private sealed class Attendance
    {
        public DateTime LastDay { get; set; }
    }
}
