/*
 * Names the run choices that profiles store as plain numbers, so values must stay fixed.
 */
namespace Vellmoor.Game;

enum LeaderKind { Merchant, General, Builder, Scientist, Magician, Navigator }

enum MapThema { TitleRandom = -2, Random = -1, Basic, Desert, Beach }

enum GameLevel { Choice = -1, Easy, Normal, Hard }
