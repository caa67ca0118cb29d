/*
 * Numbers unit kinds below zero; a member without its own number would take the previous plus one.
 */
namespace Vellmoor.Game;

// PENDING: the other kinds.
enum UnitKind
{
    Flag = -4,
    Medic = -7,
    Missionary = -24,
    Director = -38,
    Medic2 = -57,
    RepairM = -59,
    Lurker = -60,
    ScorpionM = -61,
    GuardianM = -63,
    Pikerat2 = -65,
    Traper = -67,
    PlagueDoctor = -69,
}
