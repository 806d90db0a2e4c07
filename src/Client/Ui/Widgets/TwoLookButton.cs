namespace Lanternfall.Client;

/// <summary>A tab or a filter with one look for normal and one for selected. Its screen keeps track of which is chosen.</summary>
public abstract class TwoLookButton(string normalPath, string selectedPath) : Behaviour
{
    public int id;

    public SceneObject mNormalState => field ??= Child(normalPath);
    public SceneObject mSelectState => field ??= Child(selectedPath);

    public void SetSate(bool b) => (mSelectState.Active, mNormalState.Active) = (b, !b);
}

/// <summary>A tab of the lineup screens.</summary>
public sealed class GridTabBtn() : TwoLookButton("Hui", "Select");

/// <summary>A profession filter of the lineup screens.</summary>
public sealed class GridLeftBtn() : TwoLookButton("Hui", "Select")
{
    public void HideBtn() => Owner.Active = false;

    public void ShowBtn() => Owner.Active = true;
}

/// <summary>A tab of the bag.</summary>
public sealed class BagTabBtn() : TwoLookButton("Animation/SlicedSprite", "Animation/Highlight");
