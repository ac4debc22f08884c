/*
 * Says whether a mediation adapter is ready; AdsNetwork.Initialize reports it with a matching
 * text.
 */
namespace SparkleSalon.Platform.Ads;

public enum AdapterState
{
    NotReady,
    Ready,
}
