namespace Lanternfall.Client;

/// <summary>A picture over a progress bar.</summary>
public abstract class LoadingScreen : PanelBase
{
    private const string PictureFolder = "UiTexUseCode/Login/";

    /// <summary>The picture shown unless the build's channel has its own.</summary>
    public const string Picture = PictureFolder + "loading";

    protected Label loadValueLable => field ??= Child<Label>("Loading/ShuZi");

    /// <summary>The panel's loading picture, under the name that the panel gives it.</summary>
    protected abstract Picture Backdrop { get; }

    /// <summary>Puts up the picture of the build's channel.</summary>
    public void ShowTexRand()
    {
        Backdrop.Texture = ResourceManager.Load<Texture>(HasChannelPicture ? PictureFolder + "loading1" : Picture);
    }

    /// <summary>The build's channel has a loading picture of its own.</summary>
    protected static bool HasChannelPicture => GameData.Ins.IsSwitchedOn(SDKParams.CN_CHANNEL_ID);

    /// <summary>To two places, halves to even, then as a whole percentage: 0.333 is "33%".</summary>
    protected static string PercentOf(float fraction) => $"{MathF.Round(MathF.Round(fraction, 2) * 100):0}%";
}
