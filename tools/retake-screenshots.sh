#!/usr/bin/env bash
# Retakes the pictures in docs/screenshots/ in a 1280x720 window under a virtual display (the ads' at
# 960x540), each from a scenario script on a fresh data directory; a view that has a reference picture
# is a copy of it. Most scripts are the tests' own scenarios cut where the view is on screen.
#   tools/retake-screenshots.sh [NAME ...]   (needs xvfb-run; no NAME retakes them all, three at a time)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$PWD
out=$root/docs/screenshots
refs=$root/tests/Groundworks.Tests/References
scenarios=$root/tests/Groundworks.Tests/Scenarios
dotnet build -c Release src/Groundworks -v q -nologo >/dev/null
game=$root/src/Groundworks/bin/Release/net10.0/Groundworks.dll
work=$(mktemp -d /tmp/retake-screenshots.XXXXXX)
trap 'rm -rf "$work"' EXIT

# A returning player: past the privacy panel, the ads question and the tutorial; the same draws every run.
returning() { printf 'pref set FIRSTTIMEOPENING int 0\npref set FIRSTTIME int 0\npref set ConsentSet int 1\nseed 25\n'; }
# Level N from its story panel's OK.
level() { printf 'pref set Level int %s\npref set levelConditions int %s\nscene 2_GamePlay\nclick GamePlayScript.btnOk\n' "$1" "$1"; }
# A scenario's lines before the first that is MARKER (or starts with it, for a comment); the Nth such line with N;
# all of it without a MARKER.
upto() {
    awk -v m="${2-}" -v n="${3:-1}" 'm != "" && ($0 == m || (m ~ /^#/ && index($0, m) == 1)) && ++seen == n { exit } { print }' "$scenarios/$1"
}
# Level 3's own script played on the keys alone: Enter for the story's OK, Up for the gas, D and A on the crane
# (its `left` swings the jib the way D does), a frame between letting go of one key and holding the other.
level3_by_keys() {
    upto level3.gw | sed -e 's/^click GamePlayScript.btnOk$/key tap Enter/' -e 's/^press Gas$/key down Up/' -e 's/^release Gas$/key up Up/' \
        -e 's/^press CraneController.left$/key down D/' -e 's/^release CraneController.left$/key up D/' \
        -e 's/^press CraneController.right$/key down A/' -e 's/^release CraneController.right$/key up A/' \
        -e 's/^key up \([AD]\)$/key up \1\nframes 1/'
}

# Each picture: its script, and the window's size when it is not 1280x720.
script_of() {
    case $1 in
        privacy-panel) printf 'seed 25\nwait 3\n' ;;
        privacy-no-browser) printf 'seed 25\nwait 3\nclick VisitWeb\nwait 1\n' ;;
        main-menu-exit-dialog) returning; printf 'wait 3\nkey tap Escape\nwait 1\n' ;;
        level-list-locked) returning; printf 'pref set Level int 3\npref set levelConditions int 3\nscene 1_Levels\nwait 1\nkey tap Right\nwait 1.5\n' ;;
        level-list-focus) returning; printf 'pref set Level int 3\npref set levelConditions int 2\nscene 1_Levels\nwait 1\nkey tap Left\nwait 1.5\n' ;;
        level-list-best) returning; upto level1.gw "dump LevelComplete"; printf 'wait 3\npref set levelConditions int 1\nscene 1_Levels\nwait 2\n' ;;
        tutorial) printf 'pref set FIRSTTIMEOPENING int 0\npref set ConsentSet int 1\nseed 25\npref set Level int 1\npref set levelConditions int 1\nscene 2_GamePlay\nwait 1.5\n' ;;
        story-level1) returning; printf 'pref set Level int 1\npref set levelConditions int 1\nscene 2_GamePlay\nwait 1.5\n' ;;
        story-level5) returning; printf 'pref set Level int 5\npref set levelConditions int 5\nscene 2_GamePlay\nwait 1.5\n' ;;
        showroom) returning; printf 'scene Showroom\nwait 2\n' ;;
        test-track) returning; printf 'scene TestTrack\nwait 2\n' ;;
        level1-keyboard-drive) returning; printf 'pref set Level int 1\npref set levelConditions int 1\nscene 2_GamePlay\nkey tap Enter\nwait 1.2\nkey down Up\nwait 2\nkey down Left\nwait 0.8\n' ;;
        level2-get-ready) returning; level 2; printf 'wait 2\n' ;;
        level2-dig) returning; upto level2-dig.gw 'dump "Bucket Sand"' ;;
        level2-tip) returning; upto level2-dig.gw 'release excavatorcontrol.hand1up' ;;
        hud-toast) returning; upto level2-dig.gw; printf 'wait 0.5\n' ;;
        level2-lever) returning; upto level2-dig.gw; upto level2-pour.gw "click particelbtn.btnup" ;;
        level2-stream) returning; upto level2-dig.gw; upto level2-pour.gw "wait 9"; printf 'wait 4\n' ;;
        level2-end) returning; upto level2-dig.gw; upto level2-pour.gw; printf 'wait 2\n' ;;
        level3-complete) returning; upto level3.gw; printf 'wait 1\n' ;;
        level3-keyboard-complete) returning; level3_by_keys; printf 'wait 1\nkey tap Right\nkey tap Left\nwait 0.5\n' ;;
        crane-hook-mark) returning; upto level3.gw "# The tower crane stage"; printf 'wait 1.5\n' ;;
        level5-load-on-hook) returning; upto loader5.gw "# place 1: jib now"; printf 'press "Loader Right"\nframes 110\nrelease "Loader Right"\nwait 0.3\n' ;;
        job-progress-loads) returning; upto loader5.gw "# place 3: jib now"; printf 'press "Loader Right"\nframes 110\nrelease "Loader Right"\nwait 0.3\n' ;;
        level5-dumper-half-full) returning; upto loader5.gw "# load 5: body now"; printf 'wait 1\n' ;;
        level5-two-jobs) returning; printf 'ads fill\n'; level 5; printf 'call MobAdsNetwork.InitializeAds\nwait 2\n' ;;
        level5-drive-to-walls) returning; upto level5-walls.gw "dump LoadedTruck" ;;
        level5-ball-swing) returning; upto level5-walls.gw "# Wall 1 stands"; printf 'press "Ball Right"\nwait 3\n' ;;
        level5-wall-coming-apart) returning; upto level5-walls.gw "# Wall 1 stands"; printf 'press "Ball Right"\nwait 4.6\n' ;;
        level5-crane-drive) returning; upto level5-walls.gw "# The drive: the slew"; printf 'wait 3.5\n' ;;
        level7-tower-falling) returning; upto keys-machine.gw "wait 0.5"; printf 'wait 1\n' ;;
        level8-game-complete) returning; upto level8-walls.gw; printf 'wait 1\n' ;;
        level8-walls-one-arrow) returning; upto level8-walls.gw 'press "Ball Left"' ;;
        ads-banner-offer) returning; upto rewarded.gw "click GamePlayScript.WatchVideo" ;;
        ads-interstitial) returning; upto interstitials.gw "ads" 2; printf 'wait 1\n' ;;
        ads-rewarded-countdown) returning; upto rewarded.gw "ads"; printf 'wait 1\n' ;;
        ads-reward-panel) returning; upto rewarded.gw "click GamePlayScript.ok_RewardedPannel" ;;
        controls-screen) returning; upto controls.gw 'click "Control SlewLeft"'; printf 'wait 1\n' ;;
        hud-key-hints) returning; printf 'ads fill\n'; level 1; printf 'call MobAdsNetwork.InitializeAds\nwait 22\n' ;;
        goal-pointer-and-offer) returning; printf 'ads fill\n'; level 1; printf 'call MobAdsNetwork.InitializeAds\nwait 19\npress Gas\nwait 3\n' ;;
        goal-pointer) returning; upto level3.gw "key up Left"; printf 'wait 1.5\n' ;;
        camera-orbited) returning; upto camera-orbit.gw "wait 5" ;;
        pause-focus-ring) returning; level 1; printf 'wait 1.2\nkey tap P\nwait 1\nkey tap Down\nwait 0.5\n' ;;
        settings-access) returning; level 1; printf 'wait 1.2\nclick GamePlayScript.btnPause\nframes 1\nclick SettingsBtn\nframes 1\nswitch CaptionsToggle true\nswitch ToggleHoldsToggle true\nswitch SteadyCameraToggle true\nwait 1\n' ;;
        access-latched-hold) returning; upto access-toggle-holds.gw "click GamePlayScript.btnPause" 2 ;;
        access-caption-crash) returning; upto access-captions.gw "wait 2"; printf 'wait 0.5\n' ;;
        access-caption-clock) returning; upto access-captions.gw ;;
        sound-device-lost) returning; upto sound-device-lost.gw "audio device lost"; printf 'audio device lost\nframes 30\nwait 1.2\n' ;;
        *) return 1 ;;
    esac
}
size_of() { case $1 in ads-*) echo 960x540 ;; *) echo 1280x720 ;; esac; }

# The doc picture and the reference picture that shows the same view.
copies="main-menu:main-menu settings-panel:settings level1-drive:level1-drive level3-tower-crane:level3-tower-crane
level5-loader-hud:level5-loader level-complete-stars:level-complete"

take() {
    local name=$1 pair
    for pair in $copies; do
        if [ "${pair%%:*}" = "$name" ]; then cp "$refs/${pair#*:}.png" "$out/$name.png"; echo "copied  $name"; return; fi
    done
    local data=$work/$name script=$work/$name.gw
    mkdir -p "$data"
    script_of "$name" >"$script" || { echo "unknown $name" >&2; return 1; }
    printf 'screenshot %s\n' "$out/$name.png" >>"$script"
    if xvfb-run -a -s "-screen 0 1600x1000x24" dotnet "$game" --data-dir "$data" --window-size "$(size_of "$name")" --script "$script" >"$work/$name.out" 2>&1; then
        echo "taken   $name"
    else
        echo "FAILED  $name (exit $?):" >&2; grep -m3 error "$work/$name.out" >&2 || tail -3 "$work/$name.out" >&2
        return 1
    fi
}

names=("$@")
if [ ${#names[@]} -eq 0 ]; then
    for file in "$out"/*.png; do names+=("$(basename "$file" .png)"); done
fi
failed=0
for name in "${names[@]}"; do
    while [ "$(jobs -rp | wc -l)" -ge 3 ]; do wait -n || failed=1; done
    take "$name" &
done
while [ "$(jobs -rp | wc -l)" -gt 0 ]; do wait -n || failed=1; done
exit $failed
