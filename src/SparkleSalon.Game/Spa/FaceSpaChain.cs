namespace SparkleSalon.Game.Spa;

/// <summary>
/// The face spa's steps, each named by the tool it brings in: the number a tool's trigger passes to
/// <see cref="FaceSpa.NextApplicator"/> when its work is done. The panel's builder lists the steps in this order.
/// </summary>
public static class FaceSpaChain
{
    /// <summary>The shower with the basin set: after the soap, after the cucumber slices, after the mud mask.</summary>
    public const int Shower = 0;

    /// <summary>The plucker, once the froth is washed off: the stray hairs are armed, the froth is not.</summary>
    public const int Plucker = 1;

    /// <summary>The pimple remover, at the tenth hair: the pimples are armed.</summary>
    public const int PimpleRemover = 2;

    /// <summary>The aloe vera, at the fifth pimple: its spots are armed, the pimples no more.</summary>
    public const int AloeVera = 3;

    /// <summary>The cucumber slices, once the aloe vera is spread.</summary>
    public const int Cucumbers = 4;

    /// <summary>The mud mask, once the aloe vera is washed off: its spots take over from the aloe's.</summary>
    public const int MudMask = 5;

    /// <summary>The steamer, once the mud is washed off: the last step, which finishes on a timer.</summary>
    public const int Steamer = 6;
}
