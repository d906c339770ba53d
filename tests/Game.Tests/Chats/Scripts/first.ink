Is this the lighthouse? #line:1 #emoji:🔥:5 #emoji:😅:2
* [Wrong number.]
    Wrong number. #answer #line:2
* [I brought coffee. #cost:15]
    I brought coffee. #answer #sympathy:20 #line:2
- view #image #cost:10 #sympathy:30 #line:3
met #stat
Back in an hour. #line:4
* [away #offline #hold:3600 #cost:4]
- Here again. One more errand. #line:5
* [away #offline #hold:600 #cost:3]
- Meet me at the pier. #line:6
* [pier #date]
- That was lovely. #line:11
* [more #wait]
- -> END
