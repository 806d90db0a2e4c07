namespace Lanternfall.Client;

// What the details of the next quality step show, and what their button leaves behind.
public sealed partial class UiCardData
{
    public int m_openQualityNum;
    public int cardQualityNeedCoin;

    // The level that the step needs, if the hero is below it.
    public int QuaNeedLevel;
    public bool isShowNeedLevel;

    // The property that the step raises, and by how much.
    public int m_extraKey;
    public int m_extraVal;

    // That gain as a line of text, and whether there is one to show.
    public string mShowAddPro = "";
    public bool mIsShow;

    /// <summary>The button that takes the step is offered.</summary>
    public bool jiHuoBtnShow = true;

    // The button was clicked, and which object it is.
    public bool isClick = true;
    public bool isClickQuality;
    public bool mGoIsClick;
    public SceneObject? mGo;
}
