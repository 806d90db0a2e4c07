/*
 * Shows the story's pictures: a fixed one, a zoom that moves the story on by itself, and a scroll.
 * Execute calls ClearPicture before it carries out an action, so zoom and scroll, which share
 * BgTexture, start from a reset pose with no old timer running. A scroll also leaves its texture
 * in BgNormalTexture, and a later zoom fades to it.
 */
using System.Collections;

namespace Lanternfall.Client;

public sealed partial class UiDialogCommon
{
    private const float ZoomDelay = 0.1f;
    private const float ZoomSeconds = 2;
    private const float FadeSeconds = 0.5f;
    private const float RestSeconds = 1;

    /// <summary>The picture that zooms or scrolls.</summary>
    private Picture BgTexture => field ??= Child<Picture>("bg");

    /// <summary>What a zoom fades to.</summary>
    private Picture BgNormalTexture => field ??= Child<Picture>("bgNormal");

    private Picture BgContClearTexture => field ??= Child<Picture>("bgFix");

    /// <summary>Also ends the picture's timers, which would otherwise move a later story on.</summary>
    private void ClearPicture()
    {
        StopRoutines();
        // Tweens stop before the pose is reset, or a running one would move the picture again.
        BgTexture.Owner.StopTweens();
        BgTexture.Owner.ResetPose();
        BgTexture.Owner.Active = false;
        (BgTexture.Alpha, BgNormalTexture.Alpha) = (1, 0);
    }

    private void ShowPicture(Picture picture, string path)
    {
        talkPanel.Hide();
        picture.Owner.Active = path != "";
        picture.Texture = path == "" ? null : Assets.Load<Texture>(path);
    }

    private void ZoomPicture(string path)
    {
        StopGlobalClick = true;
        ShowPicture(BgTexture, path);
        BgTexture.Size = UiRoot.Size;
        BgTexture.Owner.ScaleTo(new(2, 2, 1), ZoomSeconds - ZoomDelay).Delayed(ZoomDelay);
        StartRoutine(FadeAndGoOn());
    }

    /// <summary>
    /// The zoom takes 2 s, and the 0.5 s fade runs inside a 1 s rest, so the next row plays after 3
    /// s.
    /// </summary>
    private IEnumerator FadeAndGoOn()
    {
        yield return Wait.Seconds(ZoomSeconds);
        Tween.Run(BgTexture.Owner, FadeSeconds, fade => (BgTexture.Alpha, BgNormalTexture.Alpha) = (1 - fade, fade));
        yield return Wait.Seconds(RestSeconds);
        StopGlobalClick = false;
        ExecuteAction();
    }

    /// <summary>Pans from the picture's foot to its top.</summary>
    private void ScrollPicture(string path, float seconds)
    {
        ShowPicture(BgTexture, path);
        BgTexture.UseNaturalSize();
        BgNormalTexture.Texture = BgTexture.Texture;
        // Half the overhang: a picture 1600 high on a screen 1000 high goes from y 300 to -300.
        var start = Vector3.UnitY * (((int)BgTexture.Height - (int)UiRoot.Size.Y) / 2);
        BgTexture.Owner.LocalPosition = start;
        BgTexture.Owner.MoveLocalTo(-start, seconds);
    }
}
