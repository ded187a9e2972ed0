namespace Orrisfall.Desktop;

internal static class Program
{
    private static void Main() => NotBuilt.Yet();
}
