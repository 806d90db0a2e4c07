using System.Xml.Linq;

namespace Lanternfall.Art;

public enum Mood
{
    Calm,
    Fierce,
    Hurt,
    Glad,
}

public enum Mouth
{
    Smile,
    Smirk,
    Firm,
    Soft,
    Cat,
    Grin,
    Open,
    None,
}

public enum Gaze
{
    Open,
    Wink,
    Shut,
    Wince,

    /// <summary>The eye on the left of the picture is covered.</summary>
    OneEyed,
}

/// <summary>What sets a person's face apart, on the model and in the portrait alike.</summary>
/// <param name="EyeHeight">From 8 (narrow) to 16 (wide).</param>
/// <param name="Slant">How far the outer corners of the eyes rise.</param>
/// <param name="Frown">How far the inner ends of the brows sink.</param>
/// <param name="Jaw">0 for a soft face with long lashes, 1 or more for a heavy one.</param>
/// <param name="Tilt">Of the head in the portrait, in degrees.</param>
public sealed record FaceTraits(
    float EyeHeight,
    float Slant,
    float Frown,
    float Jaw,
    float Tilt,
    Mouth Mouth,
    Gaze Gaze,
    bool Young
)
{
    public bool HasLashes => Jaw == 0;

    public FaceTraits In(Mood mood) =>
        mood switch
        {
            Mood.Fierce => this with
            {
                Slant = Slant + 2,
                Frown = 7,
                Mouth = IfSeen(Mouth.Open),
                Gaze = Gaze == Gaze.Wink ? Gaze.Open : Gaze,
            },
            Mood.Hurt => this with { Frown = -5, Mouth = IfSeen(Mouth.Firm), Gaze = Gaze.Wince },
            Mood.Glad => this with { Frown = -2, Mouth = IfSeen(Mouth.Grin), Gaze = Gaze.Shut },
            _ => this,
        };

    /// <summary>A mouth behind a beard or a mask stays hidden in any mood.</summary>
    private Mouth IfSeen(Mouth mouth) => Mouth == Mouth.None ? Mouth.None : mouth;

    public static FaceTraits Read(XElement face, float build) =>
        new(
            face.Number("eyes", 13),
            face.Number("slant"),
            face.Number("frown"),
            face.Number("jaw", build),
            face.Number("tilt"),
            face.Choice("mouth", Mouth.Smile),
            face.Choice("gaze", Gaze.Open),
            face.Flag("young")
        );
}
