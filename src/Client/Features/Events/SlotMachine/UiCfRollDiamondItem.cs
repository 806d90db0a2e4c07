namespace Lanternfall.Client;

/// <summary>A reel of the slot machine: two digits, one above the other, that roll down while it spins.</summary>
public sealed class UiCfRollDiamondItem : Behaviour
{
    private const int Digits = 10;

    private static readonly string[] iconName = [.. Enumerable.Range(0, Digits).Select(digit => $"XiMeiFuLi/{digit}")];

    /// <summary>How far a spinning reel moves each frame, whatever the frame's length.</summary>
    public int speed { get; set; } = 15;

    public bool isPlay { get; set; }

    /// <summary>The digit that the lower sprite shows.</summary>
    public int index { get; private set; }

    private Sprite numOne => field ??= Owner.Require<Sprite>("NumOne");
    private Sprite numTwo => field ??= Owner.Require<Sprite>("NumTwo");
    private float heigh;
    private Vector3 resPos;

    protected override void OnStart()
    {
        // Every digit comes round while the reel spins: their paintings are made on other threads before the first roll.
        UiRoot.PrepareArt(numTwo, iconName);
        ShowDigits();
        heigh = numTwo.Owner.LocalPosition.Y - numOne.Owner.LocalPosition.Y;
        resPos = Owner.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (isPlay)
            Move();
    }

    public void Move()
    {
        Owner.LocalPosition -= new Vector3(0, speed, 0);
        CheckOutRange();
    }

    /// <summary>Once the upper digit has come down into place, the reel starts again from the next one.</summary>
    public void CheckOutRange()
    {
        if (Owner.LocalPosition.Y > -heigh)
            return;
        Owner.LocalPosition = resPos;
        index = (index + 1) % Digits;
        ShowDigits();
    }

    /// <summary>Stops on a digit.</summary>
    public void ResState(int num)
    {
        if (heigh != 0)
            Owner.LocalPosition = resPos;
        index = num;
        ShowDigits();
    }

    private void ShowDigits()
    {
        numOne.SpriteName = iconName[index];
        numTwo.SpriteName = iconName[(index + 1) % Digits];
    }
}
