namespace Lanternfall.Client;

/// <summary>Remembers how a part of an effect was turned before it was mirrored.</summary>
public sealed class DataValueCtrl : Behaviour
{
    public Vector3 m_localEulerAngles;
}
