/*
 * Loads the narration clips of the visible spread, plays them one after another and then turns the
 * page, plays a closing sound or ends the session. When the last load arrives, the play/pause
 * switch is clicked in code, so automatic and manual starts take the same route. From there a
 * chain of routines carries playback: one follows the clip's progress, another waits for its end
 * and starts the next. A spread without clips runs a timed wait instead. The routines share the
 * pause flag, the progress values and the clip array, so a stop has to end the routines as well as
 * the player.
 */
using System.Collections;
using Lumbrook.Engine.Assets;
using Lumbrook.Engine.Audio;

namespace Lumbrook;

public partial class PerPageAudioController
{
    private void LoadPageAudio(int firstPage)
    {
        // Stays false until the counts and arrays below fit the new spread, so that no completion
        // can take a half-built queue for a finished one.
        _loadQueueAssembled = false;
        _loadGeneration++;
        _numberOfAudioFilesToLoad = 0;
        _audioFilesLoaded = 0;
        // Page 0 is shown alone; any other first page needs _bookScene to be set, as it gives the
        // number of pages in the spread.
        _numberOfPagesToLoad = firstPage == 0 ? 1 : _bookScene!.PagesDisplayedLimit;
        var pages = _currentBookContent?.pages ?? [];
        var narrated = new List<BasePageData>();
        for (var offset = 0; offset < _numberOfPagesToLoad; offset++)
        {
            var page = firstPage + offset;
            // Clip indexes count narrated pages only: with pages 4 and 5 shown and only 5
            // narrated, page 5 gets clip 0.
            if (_currentBookContent is not null && _currentBookContent.IsValidPage(page) && pages[page] is { } record && record.ContainsValidAudioReference())
            {
                _numberOfAudioFilesToLoad++;
                narrated.Add(record);
            }
        }
        _currentlyLoadedPageAudio = new AudioClip?[_numberOfAudioFilesToLoad];
        _audioProgress = new float[_numberOfAudioFilesToLoad];
        _loadQueueAssembled = true;
        // No completion will ever come for an empty queue, so the finish is called here.
        if (_numberOfAudioFilesToLoad == 0)
        {
            HandleAllAudioLoaded();
            return;
        }
        var generation = _loadGeneration;
        for (var i = 0; i < narrated.Count; i++)
        {
            var clipIndex = i;
            var handle = narrated[i].pageAudio!.LoadAssetAsync();
            handle.Completed += h =>
            {
                // A load of an earlier visit to this same spread (turned away from and back to before it
                // arrived) is as stale as one of another spread.
                if (generation != _loadGeneration)
                {
                    h.Release();
                    return;
                }
                HandleAudioLoadComplete(h, firstPage, clipIndex);
            };
        }
    }

    private void HandleAudioLoadComplete(AssetHandle<AudioClip> handle, int audioPage, int desiredClipIndex)
    {
        // A load for a spread no longer shown, or for an earlier build of this spread with fewer clips.
        if (!IsAlive || audioPage != _currentPage || desiredClipIndex >= ClipCount)
        {
            handle.Release();
            return;
        }
        // A load without a result counts too and leaves a null slot; otherwise one failed clip
        // would keep the spread from ever starting. PlayClip and PlayNextTrackAfterFinished skip
        // such slots.
        _audioFilesLoaded++;
        _loadedAddressableHandles.Add(handle);
        _audioProgress[desiredClipIndex] = 0;
        _currentlyLoadedPageAudio[desiredClipIndex] = handle.Result;
        if (_loadQueueAssembled && _numberOfAudioFilesToLoad == _audioFilesLoaded)
        {
            HandleAllAudioLoaded();
        }
    }

    private void HandleAllAudioLoaded()
    {
        SetPlayerControlsStatus();
        audioInput?.TogglePlayPause();
    }

    private void SetPlayerControlsStatus()
    {
        // Without clips the controls still show when auto-play will turn the page, because the
        // timed wait can be paused as well.
        var show = ClipCount > 0 || (_autoPlay && !IsLastPage());
        if (progressBar is { IsAlive: true } bar)
        {
            bar.Object.SetActive(show);
            if (show)
            {
                SetProgressBar();
            }
        }
        audioInput?.activateDeactivatePlayPauseButton(show);
    }

    private void SetProgressBar() => progressBar?.ToggleHalfwayMark(ClipCount == 2);

    private void HandlePlayPauseButtonStateChanged(bool startPlaying) => PlayPauseAudio(startPlaying);

    private void StartPlaySession()
    {
        _isPaused = false;
        _hasPlaySessionStarted = true;
        // Without clips the session consists of the timed wait; on the last page there is nothing
        // to wait for, and only the flags are set.
        if (ClipCount <= 0)
        {
            if (!IsLastPage())
            {
                StartWaitOperation();
            }
            return;
        }
        PlayClip(0);
        // A session that begins under an open notice is paused at once, with its first clip
        // already in the player.
        if (deviceMutedNotificationActive || (_bookScene?.GetContinueReadingNotificationActive() ?? false))
        {
            PlayPauseAudio(false);
        }
    }

    private void PlayClip(int clipNumber)
    {
        var k = clipNumber;
        // Skips failed loads at the front: with slots null and B, k moves from 0 to 1, B plays,
        // and the follow-up routine gets 2.
        while (k < ClipCount && _currentlyLoadedPageAudio[k] is null)
        {
            k++;
        }
        if (player is null)
        {
            return;
        }
        if (k >= ClipCount && _loadQueueAssembled && _audioFilesLoaded >= _numberOfAudioFilesToLoad)
        {
            // No clip of the spread could be loaded: its narration counts as played at once, so that
            // auto-play still turns the page instead of resting on it for good.
            _playNextTrack = StartRoutine(PlayNextTrackAfterFinished(ClipCount));
            return;
        }
        if (k >= ClipCount)
        {
            return;
        }
        PutIntoPlayer(_currentlyLoadedPageAudio[k]);
        player.Play();
        _updatingPlayProgress = StartRoutine(updatePlayProgress(k));
        _playNextTrack = StartRoutine(PlayNextTrackAfterFinished(k + 1));
    }

    /// <summary>Puts a clip into the player; the progress routine of the clip that leaves it stops.</summary>
    private void PutIntoPlayer(AudioClip? clip)
    {
        // Stopped before the swap, since the routine would otherwise write the new clip's position
        // into the old clip's slot.
        StopRoutine(_updatingPlayProgress);
        _updatingPlayProgress = null;
        player!.Clip = clip;
    }

    private IEnumerator updatePlayProgress(int clipNo)
    {
        // Keeps the array of its own spread, so a later load that replaces _audioProgress is not
        // written to from here.
        var progress = _audioProgress;
        while (true)
        {
            if (player is not null && clipNo < progress.Length)
            {
                var length = player.Clip?.Length ?? 0f;
                // 3 seconds into a 12 second clip gives 0.25. A missing or empty clip counts as 1,
                // and the clamp makes the end exactly 1, which the comparison below relies on.
                progress[clipNo] = length > 0 ? Math.Clamp(player.Position / length, 0f, 1f) : 1f;
            }
            yield return null;
            if (clipNo >= progress.Length || progress[clipNo] == 1f)
            {
                yield break;
            }
        }
    }

    private IEnumerator PlayNextTrackAfterFinished(int clipNumber)
    {
        // The pause flag is tested as well, so that a player silenced by a pause is not taken for
        // one that has finished.
        while ((player?.IsPlaying ?? false) || _isPaused)
        {
            yield return null;
        }
        // clipNumber is the clip to play next. With two clips the chain runs with 1, then with 2,
        // which equals ClipCount and means the spread is over. A null slot plays nothing, and the
        // chain moves on.
        if (clipNumber < ClipCount)
        {
            if (_currentlyLoadedPageAudio[clipNumber] is { } next && player is not null)
            {
                PutIntoPlayer(next);
                _updatingPlayProgress = StartRoutine(updatePlayProgress(clipNumber));
                player.Play();
            }
            _playNextTrack = StartRoutine(PlayNextTrackAfterFinished(clipNumber + 1));
        }
        else if (_autoPlay)
        {
            // This also stops the routine now running, but with no yield ahead the rest of this
            // step still runs and turns the page.
            PlayingComplete();
            var progress = _audioProgress;
            if (MoveToNextPage() && clipNumber - 1 >= 0 && clipNumber - 1 < _audioProgress.Length)
            {
                _audioProgress[clipNumber - 1] = -1f;
            }
        }
        else if (useEndOfPageNotificationSound)
        {
            PlayPageCompleteAudioPing();
        }
        else
        {
            PlayingComplete();
        }
    }

    private void PlayPageCompleteAudioPing()
    {
        if (player is null)
        {
            PlayingComplete();
            return;
        }
        PutIntoPlayer(_pingSoundHandle?.Result);
        player.Play();
        // The session stays open until the sound has ended; only then does PlayingComplete reset
        // everything.
        _resetPlayStateAfterFinished = StartRoutine(ResetPlayStateAfterFinished());
    }

    private IEnumerator ResetPlayStateAfterFinished()
    {
        while ((player?.IsPlaying ?? false) || _isPaused)
        {
            yield return null;
        }
        PlayingComplete();
    }

    private void StartWaitOperation()
    {
        _updatingWaitProgress = StartRoutine(UpdateWaitProgress());
        _defaultWait = StartRoutine(MoveToNextPageAfterWait());
    }

    private IEnumerator UpdateWaitProgress()
    {
        // A leftover value of 1 would let MoveToNextPageAfterWait finish without waiting.
        _waitProgress = 0;
        while (true)
        {
            if (!_isPaused)
            {
                // Time spent paused is not added. With a wait of 4 seconds, 1 second played gives
                // a progress of 0.25.
                _waitTime += Time.DeltaTime;
                _waitProgress = _waitTime / defaultWaitTimeBetweenPageTurn;
            }
            yield return null;
            if (_waitProgress >= 1)
            {
                yield break;
            }
        }
    }

    private IEnumerator MoveToNextPageAfterWait()
    {
        while (_waitProgress < 1)
        {
            yield return null;
        }
        EndPlaySession();
        // The wait also runs with auto-play off; then it only ends the session and the page stays.
        if (_autoPlay)
        {
            MoveToNextPage();
        }
    }

    private void HandleAutoPlayToggleStateChanged(bool newAutoPlayValue)
    {
        _autoPlay = newAutoPlayValue;
        SetPlayerControlsStatus();
        // A session already under way needs no click, as the new value is read when its clips or
        // wait end. Switching off cuts a wait short but lets clips play out.
        if (_autoPlay && !_hasPlaySessionStarted)
        {
            audioInput?.TogglePlayPause();
        }
        else if (!_autoPlay && _defaultWait is not null)
        {
            StopWaiting();
            _waitProgress = 0;
            _waitTime = 0;
            audioInput?.ResetPlayPause();
        }
    }

    public void StopPlaying()
    {
        // The routines go before the player stops; left running, they would take the silence for
        // the end of a clip and move on.
        StopRoutine(_playNextTrack);
        _playNextTrack = null;
        StopRoutine(_updatingPlayProgress);
        _updatingPlayProgress = null;
        StopRoutine(_resetPlayStateAfterFinished);
        _resetPlayStateAfterFinished = null;
        EndPlaySession();
        if (player is { IsAlive: true } p)
        {
            p.Stop();
            p.Clip = null;
        }
    }

    public void StopWaiting()
    {
        StopRoutine(_updatingWaitProgress);
        _updatingWaitProgress = null;
        StopRoutine(_defaultWait);
        _defaultWait = null;
        EndPlaySession();
    }

    public void EndPlaySession()
    {
        // The flags are cleared first, so whoever hears the switch's reset finds the session
        // already ended.
        _isPaused = false;
        _hasPlaySessionStarted = false;
        audioInput?.ResetPlayPause();
    }

    public void PlayingComplete()
    {
        // The clips stay loaded in their slots, so the same spread can be played again without a
        // new load.
        StopPlaying();
        StopWaiting();
        ResetAudioProgress();
        _waitProgress = 0;
        _waitTime = 0;
        EndPlaySession();
    }

    public void CleanUp()
    {
        // The order matters: the player lets go of its clip before the clip data is unloaded, and
        // the handles are released last.
        StopPlaying();
        StopWaiting();
        UnloadAudioData();
        ResetAudioProgress();
        _waitProgress = 0;
        _waitTime = 0;
        foreach (var handle in _loadedAddressableHandles)
        {
            handle.Release();
        }
        _loadedAddressableHandles.Clear();
    }

    public void ResetAudioProgress() => Array.Clear(_audioProgress);

    public void ResetWaitProgress()
    {
        _waitProgress = 0;
        _waitTime = 0;
    }

    private void UnloadAudioData()
    {
        for (var i = 0; i < _currentlyLoadedPageAudio.Length; i++)
        {
            if (_currentlyLoadedPageAudio[i] is { } clip)
            {
                clip.UnloadAudioData();
                _currentlyLoadedPageAudio[i] = null;
            }
        }
    }

    private void HandleOnBackButtonPressed()
    {
        StopPlaying();
        StopWaiting();
        ResetAudioProgress();
        _waitProgress = 0;
        _waitTime = 0;
    }

    private void HandleOnContentsReturnPressed() => _bookScene?.ReturnToContents();
}
