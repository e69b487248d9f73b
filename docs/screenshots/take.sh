#!/usr/bin/env bash
# Takes the README's language pictures again from the current game: each picture is one headless run of
# the automation driver in a fresh data folder, snapshot at 540 x 960 and scaled to 270 x 480.
#   docs/screenshots/take.sh            (from anywhere; needs dotnet and ImageMagick's convert)
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build "$root/src/BridalStudio" -c Release -o "$work/bin" -v q -nologo >/dev/null
game="$work/bin/BridalStudio"

declare -A languages=([en]="English" [ur]="اردو" [hi]="हिन्दी")

# The requests that bring each picture's panel on screen; the snapshot and quit are added after them.
hub='{"cmd":"setpref","key":"PrivacyPolicy","type":"int","value":1}
{"cmd":"load","scene":"MainSelection"}
{"cmd":"step","seconds":2.5}
{"cmd":"click","target":"object:Canvas/DailyRewardPanel/Content/Close"}
{"cmd":"step","seconds":1}
{"cmd":"click","target":"object:Canvas/DailyBonusPanel/Content/Close"}
{"cmd":"step","seconds":1}'

calendar='{"cmd":"setpref","key":"PrivacyPolicy","type":"int","value":1}
{"cmd":"load","scene":"MainSelection"}
{"cmd":"step","seconds":2.5}'

menu='{"cmd":"setpref","key":"PrivacyPolicy","type":"int","value":1}
{"cmd":"load","scene":"MainMenu"}
{"cmd":"step","seconds":2}'

profile="$hub"'
{"cmd":"click","target":"object:Canvas/TopBar/Profile"}
{"cmd":"step","seconds":1}'

# A look that wins the judges in the free-mode studio.
look='{"cmd":"call","target":"component:DressUp","method":"DressChange","args":[1]}
{"cmd":"call","target":"component:DressUp","method":"EaringChange","args":[1]}
{"cmd":"call","target":"component:DressUp","method":"LipsStickChange","args":[1]}
{"cmd":"call","target":"component:DressUp","method":"NecklaceChange","args":[1]}
{"cmd":"call","target":"component:DressUp","method":"HairChange","args":[1]}'

# In both studios a rewarded video earlier in the run keeps the offers off the grid.
congo='{"cmd":"setpref","key":"PrivacyPolicy","type":"int","value":1}
{"cmd":"set","target":"type:GameConstants","member":"addWatched","value":true}
{"cmd":"load","scene":"International Celebrity"}
{"cmd":"step","seconds":2.8}
'"$look"'
{"cmd":"click","target":"object:Canvas/MainGrid/DoneBtn"}
{"cmd":"step","seconds":2.5}'

timesup='{"cmd":"setpref","key":"PrivacyPolicy","type":"int","value":1}
{"cmd":"set","target":"type:GameConstants","member":"addWatched","value":true}
{"cmd":"load","scene":"Multi-International Celebrity"}
{"cmd":"step","seconds":2.8}
{"cmd":"click","target":"object:Canvas/DescriptionPanel/Content/Startbtn"}
{"cmd":"step","seconds":1}
{"cmd":"call","target":"component:DressUp","method":"DressChange","args":[2]}
{"cmd":"step","seconds":122.5}'

# take NAME REQUESTS CHECK EXPECTED: runs the requests in each language, asks CHECK just before the
# snapshot and stops when its answer is not EXPECTED, so a changed game cannot slip in a wrong picture.
take() {
    local name="$1" requests="$2" check="$3" expected="$4" code
    for code in en ur hi; do
        local data="$work/data-$name-$code" answers
        mkdir -p "$data"
        answers="$(printf '%s\n%s\n{"cmd":"snapshot","file":"shot.png"}\n{"cmd":"quit"}\n' "$requests" "$check" |
            "$game" --headless --drive --seed 7 --data-dir "$data" --device-language "${languages[$code]}" 2>/dev/null)"
        if grep -q '"ok":false' <<<"$answers"; then
            echo "lang-$name-$code: the driver refused a request:" >&2
            grep '"ok":false' <<<"$answers" >&2
            exit 1
        fi
        if [[ "$(tail -n 3 <<<"$answers" | head -n 1)" != "{\"ok\":true,\"value\":$expected}" ]]; then
            echo "lang-$name-$code: $check answered $(tail -n 3 <<<"$answers" | head -n 1), not $expected" >&2
            exit 1
        fi
        convert "$data/Brindlecove/shot.png" -resize 270x480 -strip -define png:exclude-chunk=date,time "$here/lang-$name-$code.png"
        echo "lang-$name-$code.png"
    done
}

active() { printf '{"cmd":"active","target":"object:%s"}' "$1"; }

take hub "$hub" "$(active Canvas/DailyBonusPanel)" false
take menu "$menu" '{"cmd":"scene"}' '"MainMenu"'
take profile "$profile" "$(active Canvas/ProfilePage/MainProfilrObj)" true
take congo "$congo" "$(active Canvas/Congo)" true
take calendar "$calendar" "$(active Canvas/DailyRewardPanel)" true
take timesup "$timesup" "$(active Canvas/TimesUpPanel)" true
