namespace Engine.Jobs;

/// <summary>
/// One unit of work per index. Jobs are structs: each worker runs its own copy, so results go into
/// arrays the job refers to, one element per index.
/// </summary>
public interface IParallelJob
{
    void Execute(int index);
}
