namespace Orrisfall.Game;

/// <summary>What floats over a walking unit: its portrait when it wants something, and its speech. Or the castle's way in.</summary>
[Template(Path)]
public sealed class WorldFloatingIcon : View, IFollowsWorld
{
    public const string Path = "UI/Prefab/WorldFloatingIcon";

    /// <summary>Beneath the home's own widgets.</summary>
    private const int nBasicDepth = 1;

    private const int FealtyFrame = 1;

    /// <summary>Interface units kept between the speech and the edge of the screen.</summary>
    private const float EdgeMargin = 8;

    /// <summary>
    /// Where the tutorial's hand is aimed: below and to the right of the portrait, so that the hand, set off down and
    /// to the left of it and turned to point up and to the right, rests its fingertip on the portrait.
    /// </summary>
    public SceneObject goTutorialTalk = null!;

    private Panel panel = null!;
    private SceneObject goIconObject = null!;
    private SceneObject goTextBox = null!;
    private Label labelTextBox = null!;
    private SceneObject goFealtyUp = null!;
    private Label labelFealtyNum = null!;

    /// <summary>The tutorial's tap caption; kept out of sight.</summary>
    private Label labelTutorialTab = null!;
    private Button btnTouch = null!;
    private CharMypageIcon? charMypageIcon;
    private SceneObject? targetObject;
    private Vector3 offset;

    public WorldActorIcon State { get; private set; }

    /// <summary>The room that its portrait and speech take, or null when it shows neither. The castle's way in stays put.</summary>
    public Rect? Footprint() =>
        State is WorldActorIcon.castle_entrance ? null
        : FloatingLayout.DrawnArea(goIconObject) is { } portrait
            ? FloatingLayout.SettledArea(goTextBox) is { } speech ? portrait.Union(speech)
                : portrait
        : FloatingLayout.SettledArea(goTextBox);

    public void SetActor(WorldActor actor)
    {
        Follow(actor.Object, UnionActor.HeadBone);
        UIPool.Instance.Return(UIResPath.CharMypageIcon, charMypageIcon?.Object);
        charMypageIcon = UIPool.Instance.Get<CharMypageIcon>(UIResPath.CharMypageIcon, goIconObject);
        actor.StartRoutine(
            charMypageIcon.SetAsync(
                Tables.unitList[actor.WorldCharData.UnitIndex],
                (_, dragged) => EventTouch(actor, dragged)
            )
        );
    }

    public void SetCastleEntrance(SceneObject castle)
    {
        Follow(castle, "Entrance");
        State = WorldActorIcon.castle_entrance;
    }

    public void SetState(WorldActorIcon state)
    {
        State = state;
        VisibleIcon(state != WorldActorIcon.none);
        if (state is WorldActorIcon.fealty or WorldActorIcon.request or WorldActorIcon.adv)
            charMypageIcon?.SetFrame(state is WorldActorIcon.fealty ? FealtyFrame : 0);
    }

    /// <summary>Shows or hides the portrait.</summary>
    public void VisibleIcon(bool visible)
    {
        goIconObject.SetActive(visible);
        btnTouch.SetActive(false);
    }

    /// <summary>Shows or hides the castle's entrance button.</summary>
    public void VisibleIconBox(bool active)
    {
        goIconObject.SetActive(false);
        btnTouch.SetActive(active);
    }

    /// <summary>Shows the speech bubble with this text, or hides it and leaves its text as it was.</summary>
    public void SetTextBox(bool value, string text = "")
    {
        goTextBox.SetActive(value);
        panel.Depth = value ? nBasicDepth + 1 : nBasicDepth;
        if (!value)
            return;
        labelTextBox.Text = text;
        // Sized at once, so that it is kept on the screen from its first frame.
        Reflow.Now(goTextBox);
    }

    /// <summary>Shows or hides the fealty badge, which always tells of a rise of one; the text is not used.</summary>
    public void SetFealtyUp(bool value, string text = "")
    {
        goFealtyUp.SetActive(value);
        labelFealtyNum.Text = SystemString.Format("msg_fealtyup", 1);
        if (!value)
            return;
        // Sized at once, so that the home's layout makes room for the whole of it from its first frame.
        Reflow.Now(goFealtyUp);
    }

    /// <summary>The fealty label's place on the interface, once it has been placed over its unit.</summary>
    public Rect FealtyRect => goFealtyUp.Get<Widget>()!.WorldRect;

    /// <summary>
    /// The room that the fealty label takes from where it is to where its slide ends, or null when it is not up. It is
    /// kept apart from the footprint: labels of units standing together stack among themselves.
    /// </summary>
    public Rect? FealtyRoom()
    {
        if (!goFealtyUp.IsActiveInHierarchy)
            return null;
        var (now, slide) = (FealtyRect, goFealtyUp.Get<Widget>()!.Offset);
        return now.Union(new Rect(now.X - slide.X, now.Y - slide.Y, now.Width, now.Height));
    }

    protected override Node Layout() =>
        Kit.Stack(
                Kit.Slot(out goIconObject, 72).At(0, 14).Bob(y: 5),
                Kit.Stack().At(58, -52).Out(out goTutorialTalk),
                // Set right of the head, so that the home's side menu never covers it when the camera comes close.
                Kit.Bubble(Kit.Text(out labelTextBox, TextStyle.Body))
                    .Width(380)
                    .Pin(Anchor.Bottom, 80, 20)
                    .PopIn()
                    .Out(out goTextBox),
                Kit.Row(Kit.Image(Icon.Heart, 34), Kit.Text(out labelFealtyNum, TextStyle.Overlay with { Size = 22 }))
                    .Gap(4)
                    .At(0, 0)
                    .SlideIn(0, -36)
                    .Out(out goFealtyUp),
                Kit.Text(out labelTutorialTab, "label_tab", TextStyle.Overlay).Hidden(),
                Kit.Button(
                        out btnTouch,
                        ButtonLook.Primary,
                        Kit.Row(Kit.Image(Icon.Castle, 40), Kit.Text("label_enter_castle", TextStyle.Button))
                    )
                    .At(30, 0)
                    .PopIn()
            )
            .Size(0)
            .WithPanel(out panel, nBasicDepth);

    protected override void OnCreate()
    {
        btnTouch.SetEventOnClick(OnEnterInsideCastle);
        btnTouch.SoundOK();
    }

    protected override void OnLateUpdate()
    {
        if (!targetObject.IsAlive())
            return;
        var shift = State is WorldActorIcon.castle_entrance ? new Vector3(-30, 0, 0) : new Vector3(0, 50, 0);
        WorldMapCameraProcess.PlaceOver(Object, targetObject.Position + offset, shift);
        KeepSpeechOnScreen();
    }

    /// <summary>
    /// Slides the speech from its place beside the head for as far as it takes to show the whole of it: the camera brings
    /// a unit that presents a proposal to the middle of the screen, where a long line set to its right would run off.
    /// </summary>
    private void KeepSpeechOnScreen()
    {
        if (FloatingLayout.SettledArea(goTextBox) is not { } area || UIMainRoot.Instance is not { } root)
            return;
        var speech = goTextBox.Require<Widget>();
        var beside = new Rect(area.X - speech.Offset.X, area.Y - speech.Offset.Y, area.Width, area.Height);
        speech.Offset = FloatingLayout.ShiftInside(beside, root.SafeRegion.Inflate(-EdgeMargin));
    }

    private static void EventTouch(WorldActor actor, bool dragged)
    {
        if (dragged)
            actor.OnInspection();
        else
            actor.OnActorPressed(false);
    }

    private static void OnEnterInsideCastle()
    {
        ProgressLoading.Process(Screens.SetAsync(ScreenState.InsideCastle));
        WorldCamera.ReleaseFocusObject();
    }

    private void Follow(SceneObject target, string anchorName)
    {
        targetObject = target;
        offset = (target.Find(anchorName, StringComparison.OrdinalIgnoreCase) ?? target).Position - target.Position;
        SetTextBox(false);
        SetFealtyUp(false);
        VisibleIcon(false);
        OnLateUpdate();
    }
}
