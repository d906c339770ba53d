// Jun: Off the trail

Ranger station. You signed the trail book Sunday. Heron Pass.
Move any stones?

* No. Hello, by the way. #answer #sympathy:30 #emoji:😊:5
    Hello. Sorry. Jun.
* One. It was in my boot. #answer #sympathy:30 #emoji:😂:5
    You can keep that one. I’m Jun.
-

Somebody’s shifting my cairns. At night. Third time this month.
cairn #image #sympathy:10
Forty metres uphill of where I left it. Ribbon’s not mine.

* Kids, maybe? #answer #sympathy:25
    Base stone weighs sixty kilos. Big kids.
* (better) It’s better built than yours. #answer #sympathy:30 #emoji:😂:5
    Yes. That’s what bothers me.
-

You wrote in the remarks column. Nobody writes in the remarks column.
“Lovely view. The stream has stopped singing.” Meaning what?

* It was running in June. On Sunday it was dry. #answer #sympathy:25
    After a week of rain. Hm.
* I didn’t think anyone read those. #answer #sympathy:30 #emoji:😊:5
    Every one. Long winters. Yours are the good ones.
-

Water doesn’t stop. It goes somewhere else. Going up to look. Taking my deputy.
dog #image #sympathy:10
Miso. Handles public relations. #emoji:❤️:10 #emoji:😊:5 #emoji:👍:5
At the fork now. My trail goes left. The ribbons go right, an hour longer.
Dog’s sat down. Won’t go left.

* (dog) Listen to the dog. #answer #sympathy:30 #emoji:❤️:5
    Two against one. Fine. Right.
* Follow the ribbons. See what they want. #answer #sympathy:25
    Taking orders from haberdashery. Fine.
* (reader) Please be careful. I’d miss my only reader. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    Read that twice. Going right.
-

Odd. No birds.
Hang on. Something’s

* [Jun has no signal #offline #hold:180 #cost:10]
-

ridge #voice #sympathy:10
slide #image #cost:10 #sympathy:40
That was the left fork. Half the hill came down. Your stream was underneath, loosening it.
I’d have been about in the middle.

* Don’t ever stop in the middle of a sentence again. #answer #sympathy:30 #emoji:❤️:5
    Understood. Full stops from now on.
* Is Miso getting a medal? #answer #sympathy:30 #emoji:😂:5
    {dog:Sausage. You get the other half.|Sausage. She’s had mine too.}
-

Checked the other two cairns they moved. One goes round a rotten bridge. One round a wasps’ nest.
It’s not a vandal. Somebody’s doing my job. Three days before I do.
Going to sit up at the lake Saturday and watch. Could use someone who notices streams.

* (isdate) Is this a stakeout or a date? #answer #sympathy:30 #emoji:😊:5
    There’s soup either way.
* I’ll bring marshmallows. #answer #sympathy:30 #emoji:❤️:5
    Not regulation. Bring two bags.
-

* [Stakeout #date]
- Stakeout #date

Home safe?

* Yes. Everything I own smells of smoke. #answer #sympathy:30 #emoji:😊:5
    Good smell. On you. In general. On you.
* Yes. Did you sleep? #answer #sympathy:30 #emoji:❤️:5
    No. Been looking at a knot.
-

{isdate:You asked which it was. It was a date. Should have said.|That’s the most I’ve talked in a year. Jaw hurts.}
{better:You said the cairns were better than mine. They would be. She taught me.|Went through her old kit list. Twenty metres of red ribbon.}
Followed the new ribbons today. They go past the edge of my map.
hut #image #sympathy:10
Old survey hut. Roof fell in ten years ago. Somebody’s put it back.
Miso’s wagging. She doesn’t wag for strangers. #emoji:😮:10 #emoji:❤️:5 #emoji:👍:5

* Go and knock. #answer #sympathy:25
    Yes. In a minute. Legs have opinions.
* Wait for me. We’ll go together. #answer #sympathy:30 #emoji:❤️:5
    Hoped you’d say that. Two days’ walk. I’ll keep the soup warm.
-

{reader:Whatever’s in there, keep writing remarks. Your reader.|Whatever’s in there, glad you signed the book, \[user\].}
Door’s opening. Full stop.

* [To be continued #wait]
- -> END
