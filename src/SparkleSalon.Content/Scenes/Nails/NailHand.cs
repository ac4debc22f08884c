using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Nails;

namespace SparkleSalon.Content.Scenes.Nails;

/// <summary>
/// The hand of the nail bar, "Hand", in the chosen girl's skin: fingers "1" (thumb) to "5" (little), each
/// standing at its nail's centre and turned like its nail, carrying the nail image and the spot a brush
/// paints through; the ring finger carries the ring's place.
/// </summary>
public static class NailHand
{
    public const string Name = ApplyNailPolishTrigger.HandName;
    public const string NailSpot = "NailSpot";
    public const string RingBand = "RingBand";

    /// <summary>Shown a little larger than in the spa: the nails are what the player works on here.</summary>
    public const float Scale = 1.1f;

    // Nail centres and angles on the hand's board (x right, y down; angles clockwise), thumb to little.
    static readonly (float X, float Y, float Angle)[] Nails =
        [(140, 420, -35), (238, 180, -8), (318, 140, 0), (396, 178, 8), (466, 262, 18)];

    // The ring band, on the finger's axis a little below its knuckle line.
    static readonly (float X, float Y) RingPoint = (381, 289);

    // The thumb's nail is 60 × 78 where the others are 52 × 72.
    const float ThumbNail = 1.12f;

    // The painted spot reaches a little past the nail, so a stroke across the nail always counts.
    const float SpotWidth = 62, SpotHeight = 84;

    const float RingWidth = 84, RingHeight = 56;

    public static SceneObject Build(UiPieces ui, SceneObject parent, (float X, float Y) at)
    {
        var hand = ui.Picture(parent, Name, HandLayers.Sprite(GirlLook.Sophia), Screen.At(at.X, at.Y));
        hand.Transform.LocalScale = new(Scale, Scale, 1f);
        var skin = hand.AddComponent<NailHandSkin>();
        skin.characterOne = ui.Sprite(HandLayers.Sprite(GirlLook.Sophia));
        skin.characterTwo = ui.Sprite(HandLayers.Sprite(GirlLook.Emma));
        skin.characterThree = ui.Sprite(HandLayers.Sprite(GirlLook.Olivia));

        for (var number = 1; number <= Nails.Length; number++)
        {
            var (x, y, angle) = Nails[number - 1];
            var finger = hand.CreateChild($"{number}");
            finger.Transform.LocalPosition = OnBoard(x, y);
            finger.Transform.LocalRotation = -angle;
            var nail = ui.Picture(finger, HandNailPolish.NailName, NailItems.Bare, Vector3.Zero);
            if (number == 1) nail.Transform.LocalScale = new(ThumbNail, ThumbNail, 1f);
            Spot(finger, NailSpot, SpotWidth * (number == 1 ? ThumbNail : 1f), SpotHeight * (number == 1 ? ThumbNail : 1f));
            if (number == 4) RingPlace(ui, finger, angle);
        }
        return hand;
    }

    // The ring sits in a band of its own under the finger, so that a brush crossing the ring does not
    // count as a stroke on the nail (a nail's spot is a direct child of its finger).
    static void RingPlace(UiPieces ui, SceneObject finger, float angle)
    {
        var band = finger.CreateChild(RingBand);
        var nail = Nails[3];
        var offset = OnBoard(RingPoint.X, RingPoint.Y) - OnBoard(nail.X, nail.Y);
        band.Transform.LocalPosition = Vector3.Transform(offset, Matrix4x4.CreateRotationZ(angle * MathF.PI / 180f));
        var ring = ui.Picture(band, PlaceRingTrigger.RingName, NailItems.RingSpot, Vector3.Zero);
        Spot(ring, null, RingWidth, RingHeight);
    }

    static void Spot(SceneObject owner, string? name, float width, float height)
    {
        var spot = name is null ? owner : owner.CreateChild(name);
        spot.AddComponent<BoxCollider>().Size = new Vector2(width, height) * NailItems.HandScale / Sprite.DefaultPixelsPerUnit;
    }

    /// <summary>A point of the hand's board in the hand's own units (its centre at the origin, y up).</summary>
    static Vector3 OnBoard(float x, float y) =>
        new Vector3(x - 300f, 400f - y, 0f) * NailItems.HandScale / Sprite.DefaultPixelsPerUnit;
}
