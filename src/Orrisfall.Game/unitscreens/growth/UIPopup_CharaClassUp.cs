namespace Orrisfall.Game;

/// <summary>The result of a class-up, laid over its presentation. It is the same for every unit.</summary>
[Popup(PopupType.ClassUp)]
public sealed class UIPopup_CharaClassUp : UIPopup
{
    /// <summary>There is nothing of the unit to fill in.</summary>
    public void Set() { }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Text("label_class_rose", TextStyle.Banner).PopIn().Pin(Anchor.Top, 0, -Theme.HeaderHeight),
            Kit.Band(
                    Kit.Stack(Kit.Rays(240).At(0, 0), Kit.Image("icon_class_4", 110).PopIn(0.3f)).Height(110),
                    Kit.Text("label_class_up_result", TextStyle.Body)
                )
                .FillWidth()
                .Pin(Anchor.Bottom, 0, 110)
                .FadeIn()
        );
}
