/*
 * Starts one routine on creation that loads the default scene with activation held back, plays
 * timed bar steps, then polls once a frame until the load is done and unloads the loading scene.
 * The steps add up to 1.1 s and don't measure the real load.
 */
using System.Collections;
using Engine;

namespace Core.Manager;

/// <summary>The loading scene's loader: loads the default scene behind a stepped bar, then unloads itself.</summary>
public class Loading : Behaviour
{
    private const float ReadyProgress = 0.9f;

    public ProgressPanel? progressPanel;

    protected override void OnCreate() => StartRoutine(Load());

    private IEnumerator Load()
    {
        yield return null;
        var load = SceneManager.Instance.LoadDefaultAsync();
        load.AllowSceneActivation = false;
        SetProgress(0f);
        yield return new WaitSeconds(0.5f);
        SetProgress(0.3f);
        yield return new WaitSeconds(0.2f);
        SetProgress(0.4f);
        yield return new WaitSeconds(0.2f);
        SetProgress(0.8f);
        yield return new WaitSeconds(0.2f);
        while (true)
        {
            if (load.IsDone)
            {
                SetProgress(1f);
                yield return new WaitSeconds(0.15f);
                SceneManager.Instance.UnloadLoadingAsync();
                yield break;
            }
            // Checked after the timed steps, so the new scene can't activate before the bar has
            // shown 80%; a later pass then sees IsDone.
            if (load.Progress >= ReadyProgress)
                load.AllowSceneActivation = true;
            yield return null;
        }
    }

    private void SetProgress(float value) => progressPanel?.SetProgress(value);
}
