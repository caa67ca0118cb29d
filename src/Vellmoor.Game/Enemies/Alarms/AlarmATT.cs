/*
 * Tells side-list entries apart, so AlarmMgr can find them by kind.
 */
namespace Vellmoor.Game;

enum AlarmATT { Monster, Wave, Attack, Treasure, Merchant, Building, NPC }
