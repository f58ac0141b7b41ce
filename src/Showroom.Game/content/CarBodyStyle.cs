/*
 * Selects a car's proportions; CarProportions needs a row for each member.
 */
namespace Showroom.Game;

public enum CarBodyStyle { MicroCar, Hatchback, Saloon, Estate, Suv, Pickup, Van, Coupe, SportsCar, Supercar, Roadster, Limousine }
