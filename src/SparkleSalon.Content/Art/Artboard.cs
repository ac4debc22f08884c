namespace SparkleSalon.Content.Art;

/// <summary>The shared drawing boards: every layer of a kind is drawn on the same board, so layers line up.</summary>
public static class Artboard
{
    /// <summary>The girl, full body: 600 × 1200 units, head in the top third.</summary>
    public static readonly ViewBox Girl = new(0, 0, 600, 1200);

    /// <summary>
    /// The part of the girl's board the face spa shows: the board's whole width, so that the widest curls
    /// stay whole, around the same middle (300, 280) the spa's places are measured from.
    /// </summary>
    public static readonly ViewBox Face = new(0, 20, 600, 520);

    /// <summary>
    /// The make-up's close-up: the board's whole width, so that the widest curls stay whole, and deep enough
    /// that her body runs on past the screen's foot.
    /// </summary>
    public static readonly ViewBox CloseUp = new(0, 0, 600, 640);

    /// <summary>The back of the hand, fingers up: 600 × 800 units.</summary>
    public static readonly ViewBox Hand = new(0, 0, 600, 800);

    /// <summary>On-screen sizes at 1280×720: the girl full body, her face close-ups, the hand.</summary>
    public const float GirlWidth = 280, GirlHeight = 560;
    public const float FaceWidth = 600, FaceHeight = 520;
    public const float CloseUpWidth = 600, CloseUpHeight = 640;
    public const float HandWidth = 450, HandHeight = 600;
}
