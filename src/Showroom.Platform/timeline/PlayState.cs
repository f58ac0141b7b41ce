/*
 * Tells PlayableDirector whether Play starts at time 0 or resumes.
 */
namespace Showroom.Platform;

public enum PlayState { Stopped, Playing, Paused }
