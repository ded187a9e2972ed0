/*
 * Opens the real game window on a temporary data folder, shows a small page of controls and prints
 * what they receive to the console. Probe starts the runtime, BuildPage hangs the page beneath an
 * interface root and wires its callbacks, and the window's loop then holds the thread until it
 * returns.
 */
using System.CommandLine;
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary><c>./dev probe</c>: the real window with a button, a text field and a list that print what reaches them.</summary>
internal sealed class ProbeCommand : IDevCommand
{
    private const int Rows = 60;

    public Command Create()
    {
        var command = new Command("probe", "Opens a window that prints the taps, text and scrolling it receives.");
        command.SetAction(_ => Probe());
        return command;
    }

    private static void Probe()
    {
        // Subscribed before the runtime starts, so that log lines written during the start reach
        // the console too.
        Log.Written += (level, line) => Console.WriteLine($"{level}: {line}");
        SystemFonts.Install();
        using var folder = new TempFolder();
        using var window = new GameWindow();
        Runtime.Start(new DesktopHost(window) { DataFolder = folder.Path, ContentFolder = Content.Packer.Pack() });
        Console.WriteLine($"language {DesktopHost.SystemLanguage()}");
        BuildPage();
        window.Run();
        // Comes before the using declarations dispose of the window and then, in reverse order,
        // the folder.
        Runtime.Shutdown();
    }

    private static void BuildPage()
    {
        var rows = Enumerable.Range(1, Rows).Select(row => Kit.ListRow(Kit.Literal($"Row {row}")).Height(80));
        var page = Kit.Stack(
            Kit.PrimaryButton(out var button, out var caption).Size(400, 120).At(0, 380),
            Kit.Input(out var input).Width(500).At(0, 190),
            Kit.Scroll(out var list, rows).Size(560, 600).At(0, -240)
        );
        var root = new SceneObject("Interface");
        root.Add<InterfaceRoot>().AddCamera("Camera", 0, Layers.AllMask);
        page.Fill().Build(root.AddChild("Page").Add<Panel>().Object);

        var taps = 0;
        caption.Text = "Tap me";
        button.Clicked = () => Console.WriteLine($"tap {++taps}");
        input.Changed = text => Console.WriteLine($"text {text}");
        list.Moved = () => Console.WriteLine($"list {list.Distance:0}");
        Routine.Start(ReportFocus(input));
    }

    /// <summary>
    /// Polls once per resumption and ends at the first focus, so later ones print nothing.
    /// </summary>
    private static IEnumerator ReportFocus(TextInput input)
    {
        while (!input.IsFocused)
            yield return null;
        Console.WriteLine("field focused");
    }
}
