namespace Lanternfall.Client;

/// <summary>A lesson outside the forced tutorial. Its key is also the flag that records it as done.</summary>
public class GuideBase(GuideNotForced eGuideType)
{
    public GuideNotForced m_eGuideType { get; } = eGuideType;

    public int m_iCurStep { get; set; }

    /// <summary>Whether the lesson should run on the screen now showing.</summary>
    public virtual bool IsFitCondition() => true;

    /// <summary>Shows the lesson's next step.</summary>
    public virtual void ProcessGuide() { }
}
