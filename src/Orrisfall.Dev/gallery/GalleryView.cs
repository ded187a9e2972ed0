using System.Reflection;

namespace Orrisfall.Dev;

/// <summary>One entry of the gallery, which plays a game of its own up to its picture.</summary>
internal sealed class GalleryView(MethodInfo method, GalleryAttribute entry)
{
    private const int MostTriangles = 60_000;

    public string Name => entry.Name;

    /// <summary>The name without its state.</summary>
    public string Subject => Name.Split('-')[0];

    public static List<GalleryView> All() =>
        [
            .. typeof(GalleryView)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .SelectMany(method =>
                    method.GetCustomAttributes<GalleryAttribute>().Select(entry => new GalleryView(method, entry))
                )
                .OrderBy(view => view.Name, StringComparer.Ordinal),
        ];

    /// <summary>Saves its pictures in <paramref name="folder"/>, and reports each with its problems.</summary>
    public void Take(string folder, DeviceLanguage language, Action<string, IEnumerable<string>> report)
    {
        try
        {
            using var game = new GameDriver(language);
            void Shoot(string name, params IEnumerable<string> failures)
            {
                // The sparkle of the last tap would cover what it tapped.
                UIMainRoot.Instance?.goTouchEffect?.SetActive(false);
                var picture = Path.Combine(folder, $"{name}.png");
                game.SavePng(picture);
                report(name, [.. failures, .. ViewInspector.Problems(), .. Overweight(), .. Flat(name, picture)]);
            }
            game.PictureAsked += state => Shoot(GalleryAttribute.Join(Subject, state));
            Shoot(Name, Play(game));
        }
        catch (DriverException failure)
        {
            report(Name, [failure.Message]);
        }
    }

    /// <summary>
    /// Sheets lie on a plain ground, a blank view is blank on purpose, and a popup shown with no screen behind it lies on
    /// black only in the gallery.
    /// </summary>
    private IEnumerable<string> Flat(string name, string picture) =>
        entry.IsSheet
        || entry.Blank.Contains(name)
        || ScreenManager.Instance.GetLastkScreen() == ScreenState.Total && UIPopupManager.Instance.PopupCount > 0
            ? []
            : FrameCheck.Problems(picture);

    private string[] Overweight() =>
        !entry.IsSheet && FrameCosts.TrianglesNow() is > MostTriangles and var count
            ? [$"it draws {count} triangles"]
            : [];

    /// <summary>A view that fails is still pictured, as it stood at that moment.</summary>
    private string[] Play(GameDriver game)
    {
        try
        {
            Open(game);
            method.CreateDelegate<Action<GameDriver>>()(game);
            if (entry.After > 0)
                game.Advance(entry.After);
            return [];
        }
        catch (Exception failure)
        {
            return [failure is DriverException ? failure.Message : failure.ToString()];
        }
    }

    private void Open(GameDriver game)
    {
        if (entry.From == Opening.Bare)
            game.BootBare();
        else if (entry.From != Opening.Off)
            game.LogIn(Enum.Parse<Account>(entry.From.ToString()));
    }
}
