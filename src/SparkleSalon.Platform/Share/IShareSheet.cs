namespace SparkleSalon.Platform.Share;

/// <summary>The phone's share mechanism: an intent handed to the system, which offers its receiving apps.</summary>
public interface IShareSheet
{
    /// <summary>The last intent handed over, if any.</summary>
    ShareIntent? LastIntent { get; }

    /// <summary>Hands the intent over; false when nothing could take it.</summary>
    bool StartActivity(ShareIntent intent);
}
