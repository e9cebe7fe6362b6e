/*
 * Selects ContactDispatch's callback; values must fit its key's low two bits.
 */
namespace Groundworks.Engine;

internal enum ContactKind
{
    CollisionEnter,
    TriggerEnter,
    TriggerStay,
}
