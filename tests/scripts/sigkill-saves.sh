#!/usr/bin/env bash
# Kills the game with SIGKILL mid-play again and again and checks that no save is ever lost or torn.
#
#   bash tests/scripts/sigkill-saves.sh [RUNS]     (default 200; needs Xvfb and python3)
#
# The game plays itself (the benchmark's scripted touch player mows and sells) on a save padded to
# about 2 MB, so each save takes long enough to be hit; each run starts at another --level, so the
# start writes the save as well as the play does, and the kill lands 1 to 6 s in. After
# every kill the save and its backup must both parse with every key the last check saw, the padding
# intact, and the next start must not report a damaged file. Exit code 0 when nothing was lost.
set -euo pipefail

runs=${1:-200}
root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d /tmp/tidyland-sigkill-XXXXXX)"
data="$work/data"

dotnet build "$root/src/Desktop" -c Release -v quiet -nologo >/dev/null
# A copy, so a rebuild meanwhile does not pull the program from under the loop.
cp -r "$root/src/Desktop/bin/Release/net10.0" "$work/app"
app="$work/app/Tidyland.dll"
command -v Xvfb >/dev/null || { echo "Xvfb is needed." >&2; exit 1; }
command -v python3 >/dev/null || { echo "python3 is needed." >&2; exit 1; }

display=99
while [[ -e /tmp/.X11-unix/X$display || -e /tmp/.X$display-lock ]]; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1080x1920x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
trap 'kill "$xvfb_pid" 2>/dev/null || true' EXIT
export DISPLAY=":$display"

# A fresh save, then the padding.
dotnet "$app" --headless --frames 30 --level 0 --data-dir "$data" >/dev/null
python3 - "$data/preferences.json" <<'PY'
import json, sys
path = sys.argv[1]
doc = json.load(open(path, encoding="utf-8"))
doc["values"]["sigkill-padding"] = {"string": "x" * (2 << 20)}
open(path, "w", encoding="utf-8").write(json.dumps(doc, indent=2))
PY

# Prints the keys of the save (and checks the backup) or fails naming what is wrong.
check() {
    python3 - "$data/preferences.json" "$work/keys" <<'PY'
import json, os, sys
path, keys_file = sys.argv[1], sys.argv[2]
def load(p):
    with open(p, "rb") as f:
        doc = json.loads(f.read().decode("utf-8"))
    if doc.get("format") != 1 or not isinstance(doc.get("values"), dict):
        raise ValueError("no format 1 values")
    return doc["values"]
try:
    values = load(path)
except Exception as e:
    sys.exit(f"main file unreadable: {e}")
if os.path.exists(path + ".bak"):
    try:
        load(path + ".bak")
    except Exception as e:
        sys.exit(f"backup unreadable: {e}")
if values.get("sigkill-padding", {}).get("string") != "x" * (2 << 20):
    sys.exit("padding lost")
before = set(open(keys_file).read().split("\n")) - {""} if os.path.exists(keys_file) else set()
missing = before - set(values)
if missing:
    sys.exit(f"keys lost: {sorted(missing)[:5]}")
open(keys_file, "w").write("\n".join(sorted(values)))
PY
}

check
lost=0
for ((run = 1; run <= runs; run++)); do
    dotnet "$app" --bench-frames 1000000 --quality 0 --level $((run % 8)) --data-dir "$data" >"$work/out" 2>&1 &
    pid=$!
    sleep "$(python3 -c "import random; print(round(random.uniform(1, 6), 3))")"
    kill -KILL "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    if ! problem=$(check 2>&1); then
        echo "run $run: $problem"
        lost=$((lost + 1))
    elif grep -qE "damaged|restored from the backup|start empty" "$data/Tidyland.log"; then
        echo "run $run: the game reported a damaged save:"
        grep -E "damaged|restored from the backup|start empty" "$data/Tidyland.log" | tail -2
        lost=$((lost + 1))
    fi
    : >"$data/Tidyland.log"
done

leftovers=$(find "$data" -name '*.tmp' | wc -l)
echo "$runs runs killed mid-play: $lost lost or torn saves; $leftovers temporary files left (overwritten by the next save)."
rm -rf "$work"
((lost == 0))
