/*
 * Names the three vertical positions; Top is zero, hence the default.
 */
namespace Showroom.Platform;

public enum VerticalAlignment { Top, Middle, Bottom }
