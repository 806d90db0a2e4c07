namespace Lanternfall.Client;

/// <summary>A picture over a progress bar.</summary>
public abstract class LoadingScreen : PanelBase
{
    private const string PictureFolder = "UiTexUseCode/Login/";

    protected ProgressBar Bar => field ??= Child<ProgressBar>("Loading");
    protected Label Percentage => field ??= Child<Label>("Loading/ShuZi");
    private Picture Backdrop => field ??= Child<Picture>("Texture");

    /// <summary>Puts up the picture of the build's channel.</summary>
    public void ShowTexRand()
    {
        var picture = GameData.Ins.IsSwitchedOn(SDKParams.CN_CHANNEL_ID) ? "loading1" : "loading";
        Backdrop.Texture = ResourceManager.Load<Texture>(PictureFolder + picture);
    }

    protected static string PercentOf(float fraction) => $"{(int)MathF.Round(fraction * 100)}%";
}
