namespace Orrisfall.Game;

/// <summary>A skill's picture and level.</summary>
[Template(UIResPath.SkillIcon)]
public sealed class SkillIcon : View
{
    /// <summary>Of a special, a passive and any other skill.</summary>
    private static readonly Color[] KindColors = [Theme.Amber, Theme.Green, Theme.Blue];

    private readonly IconFrame frame = new();
    private readonly SceneObject[] m_goEffect = new SceneObject[KindColors.Length];
    private SceneObject goRoot = null!;
    private Sprite m_sprIcon = null!;
    private Label m_labelLv = null!;
    private UIButton_Custom m_scrBtn = null!;
    private Action<master_skillRow, int>? m_Action;
    private int m_nLv;
    private int m_nCurEffIndex;
    private bool m_bIsPressAction = true;

    public master_skillRow? Data { get; private set; }

    private int Kind =>
        Data?.type == "mystery" ? 0
        : Data?.action_type == "passive" ? 1
        : 2;

    /// <param name="bIsPress">Whether a long press calls back, rather than a tap.</param>
    public void Set(master_skillRow cData, int nLv, Action<master_skillRow, int>? obj = null, bool bIsPress = false)
    {
        (Data, m_nLv, m_Action, m_bIsPressAction) = (cData, nLv, obj, bIsPress);
        ItemIconManager.Start(ItemIconManager.SetSkillIconAsync(m_sprIcon, cData.id));
        frame.SetColor(KindColors[Kind]);
        m_labelLv.Text = $"Lv {nLv}";
    }

    public void setSize(float fSize) => IconLook.Scale(goRoot, fSize);

    /// <summary>Plays the flash of a level-up.</summary>
    public void setEffectEnable()
    {
        m_nCurEffIndex = Kind;
        m_goEffect[m_nCurEffIndex].SetActive(false);
        m_goEffect[m_nCurEffIndex].SetActive(true);
    }

    public void setEffectDisable()
    {
        foreach (var effect in m_goEffect)
            effect.SetActive(false);
    }

    protected override Node Layout() =>
        IconLook.Square(
            out goRoot,
            [
                frame.Back,
                Kit.Image(out m_sprIcon, "", IconLook.Size + 2).At(0, 0),
                frame.Front,
                // Large, because the skill list shows the icon at little over half its size.
                Kit.Text(out m_labelLv, TextStyle.Overlay with { Size = 27, Outline = 3.5f })
                    .Pin(Anchor.BottomRight, -7, 0),
                .. Kit.Repeat(
                    KindColors.Length,
                    kind =>
                        IconLook
                            .RevealFlash(out m_goEffect[kind])
                            .Set<Sprite>(glow => glow.Color = KindColors[kind].Lighter(0.4f))
                ),
                IconLook.TouchArea(out m_scrBtn),
            ]
        );

    protected override void OnCreate()
    {
        m_scrBtn.m_ActionClick = () => Report(byPress: false);
        m_scrBtn.m_ActionPressDown = () => Report(byPress: true);
    }

    /// <summary>For a template that binds a touched object to the skill: calls back without a sound.</summary>
    public void EventSelect(SceneObject touched)
    {
        if (Data != null)
            m_Action?.Invoke(Data, m_nLv);
    }

    protected override void OnDisable() => setEffectDisable();

    /// <summary>The touch that the icon answers clicks, whether or not its owner listens.</summary>
    private void Report(bool byPress)
    {
        if (byPress != m_bIsPressAction)
            return;
        if (Data != null)
            m_Action?.Invoke(Data, m_nLv);
        WidgetExtensions.PlaySoundOK();
    }
}
