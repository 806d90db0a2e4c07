namespace Lanternfall.Client;

/// <summary>The toggles that choose which of the placed gods fights. They are its children, numbered from 1.</summary>
public sealed class UIGridSelectGod : Behaviour
{
    public Action<int>? OnUpdateUI;

    public int mCurrentState { get; private set; } = 1;

    private Toggle[] Toggles => field ??= [.. Owner.Children.Select(child => child.Require<Toggle>())];

    /// <summary>Offers the first few toggles, and reports the one that is on.</summary>
    public void Offer(int count, int chosen)
    {
        foreach (var (index, toggle) in Toggles.Index())
        {
            toggle.Owner.Active = index < count;
            toggle.Changed = null;
            toggle.Value = index + 1 == chosen;
            toggle.Changed = isOn => IsActive(index + 1, isOn);
        }
        IsActive(chosen, isOn: count > 0);
    }

    private void IsActive(int number, bool isOn)
    {
        if (!isOn)
            return;
        mCurrentState = number;
        Debuger.Log($"--->> {number}");
        OnUpdateUI?.Invoke(number);
    }
}
