/*
 * Offers four mutually exclusive looks; Short is the default value, 0.
 */
namespace Showroom.Game;

public enum HairStyle { Short, Long, Bald, Hat }
