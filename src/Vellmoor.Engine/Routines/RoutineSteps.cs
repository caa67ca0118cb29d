using System.Collections;

namespace Vellmoor.Engine;

/// <summary>
/// A routine written out as a class rather than an iterator, so that one record serves each time that an object runs
/// it: the record is busy from its start until its routine has ended, and while it is, a new one must serve.
/// </summary>
public abstract class RoutineSteps : IEnumerator<Wait>
{
    /// <summary>Started, and its routine not yet ended.</summary>
    public bool IsBusy { get; private set; }

    public Wait Current { get; protected set; }

    object IEnumerator.Current => Current;

    /// <summary>Marks it busy; the subclass sets its own state before it is run.</summary>
    protected void Begin() => (IsBusy, Current) = (true, default);

    /// <summary>One step, as an iterator's body between two yields: false once it is done.</summary>
    public abstract bool MoveNext();

    public void Dispose() => IsBusy = false;

    void IEnumerator.Reset() => throw new NotSupportedException();
}

/// <summary>A routine of numbered stages, which <see cref="Anew"/> starts again from the first.</summary>
public abstract class StagedSteps<TSelf> : RoutineSteps where TSelf : StagedSteps<TSelf>
{
    /// <summary>The stage that the next step runs.</summary>
    protected int Stage { get; set; }

    /// <summary>Marks it busy at its first stage, to be run.</summary>
    public TSelf Anew()
    {
        Begin();
        Stage = 0;
        return (TSelf)this;
    }
}
