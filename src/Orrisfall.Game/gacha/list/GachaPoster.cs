namespace Orrisfall.Game;

/// <summary>The picture of the selected gacha. Several pictures take turns, and a tap brings the next.</summary>
public sealed class GachaPoster : View
{
    private const float SecondsEach = 5;

    private readonly AlphaTween tweenAlpha_BG = new()
    {
        From = 0,
        To = 1,
        IsPlaying = false,
    };
    private Picture texture_BG = null!;
    private Button backgroundImageButton = null!;
    private List<string> backgroundImageList = [];
    private bool isTabBGSlot;

    /// <param name="isTabChange">Whether the old picture goes at once rather than fading out.</param>
    public void Show(int gachaId, bool isTabChange)
    {
        List<string> paths =
        [
            .. Tables
                .gacha_imgList.Rows.Where(row => row.gacha_id == gachaId)
                .Select(row => GD.SelectLocalizeBanner(row.main_img)),
        ];
        StopAllRoutines();
        backgroundImageList = paths;
        if (paths.Count > 0)
            StartRoutine(coAnimateBackgroundTexure(isTabChange));
    }

    public void Clear()
    {
        StopAllRoutines();
        (texture_BG.Texture, backgroundImageList) = (null, []);
    }

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Solid(Theme.Night).Fill(),
            Kit.Picture(out texture_BG, PictureFit.Cover).Fill().Add(tweenAlpha_BG),
            Kit.TapArea(out backgroundImageButton).Fill()
        );

    protected override void OnCreate() => backgroundImageButton.Clicked = () => isTabBGSlot = true;

    private IEnumerator coAnimateBackgroundTexure(bool isTabChange)
    {
        isTabBGSlot = false;
        yield return coLoadBackgroundTexure(backgroundImageList[0], isTabChange);
        for (var turn = 1; backgroundImageList.Count > 1; turn++)
        {
            var waited = 0f;
            // A tap while the last picture came in already asks for the next.
            yield return Wait.Until(() => isTabBGSlot || (waited += Time.Delta) > SecondsEach);
            yield return coLoadBackgroundTexure(backgroundImageList[turn % backgroundImageList.Count], false);
            isTabBGSlot = false;
        }
    }

    private IEnumerator coLoadBackgroundTexure(string path, bool isTabChange)
    {
        if (isTabChange)
            tweenAlpha_BG.Sample(0);
        else
        {
            tweenAlpha_BG.PlayReverse();
            yield return Wait.While(() => tweenAlpha_BG.Progress > 0);
        }
        // The picture comes in when it has loaded; the fade does not wait for it.
        if (texture_BG.IsActiveAndEnabled)
            ResourceManager.Instance.LoadAssetCallback<Texture>(
                path,
                texture =>
                {
                    if (!texture_BG.IsDestroyed && texture is not null)
                        texture_BG.Texture = texture;
                }
            );
        tweenAlpha_BG.Replay();
    }
}
