/*
 * Trigger events as separate bits, which TriggerDelivery tests against a component's
 * TriggerHandlers.
 */
namespace Showroom.Platform;

internal enum TriggerKind { Enter = 1, Stay = 2, Exit = 4 }
