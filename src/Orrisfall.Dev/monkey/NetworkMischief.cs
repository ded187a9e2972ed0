namespace Orrisfall.Dev;

/// <summary>Now and then spoils the next replies. A dropped one is sent again, which repeats its request.</summary>
internal sealed class NetworkMischief(GameDriver game, Random random)
{
    private static readonly TimeSpan delay = TimeSpan.FromMilliseconds(30);

    public void MaybePlan()
    {
        var faults = game.Server.Faults;
        switch (random.Next(40))
        {
            case 0:
                faults.DropReply(Faults.AnyPath, times: random.Next(1, 4));
                break;
            case 1:
                faults.GarbleReply(Faults.AnyPath);
                break;
            case 2:
                faults.DelayReply(Faults.AnyPath, delay);
                break;
        }
    }
}
