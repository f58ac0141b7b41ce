/*
 * Tracks an AdUnit's load; NotRequested is first, hence a new unit's default.
 */
namespace Showroom.Platform;

public enum AdLoadState { NotRequested, Loading, Loaded, Failed, Shown }
