namespace Showroom.Platform;

/// <summary>How the renderer draws a system's particles: bright stars, tumbling paper, gold coins, or a face icon.</summary>
public enum ParticleKind { Sparkle, Confetti, Coin, Smile, Frown }
