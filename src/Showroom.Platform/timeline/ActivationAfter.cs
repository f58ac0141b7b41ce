namespace Showroom.Platform;

/// <summary>The state an activation track leaves its object in when the timeline stops.</summary>
public enum ActivationAfter { Inactive, Active, LeaveAsIs }
