/*
 * Tracks an ad through AdsNetwork, which accepts an answer only while Loading and shows an ad only
 * when Loaded.
 */
namespace SparkleSalon.Platform.Ads;

internal enum AdState
{
    Idle,
    Loading,
    Loaded,
    Failed,
    Shown,
    Destroyed,
}
